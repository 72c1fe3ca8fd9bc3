/*
 * Assembles the level failed screen in one pass: the screen object first, then the dim, the head
 * with its texts and skull, and the restart button. Head and button each add a slide to the
 * screen's transitions, while the dim has none. Binding comes last, because it hands over texts
 * that must already exist and starts the screen listening for failed runs.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;

namespace ChimeraRun.Game.UI.Screens.Failed;

/// <summary>
/// Lays out the level failed screen: the fallen monster stays visible under a dim, the level and
/// "FAILED!" drop in from the top over a skull, and a big restart button rises from the bottom.
/// </summary>
public static class LevelFailedScreenBuilder
{
    public static LevelFailedScreen Build(GUIScreenManager screens)
    {
        var s = screens.CreateScreen<LevelFailedScreen>("LevelFailedScreen", ScreenId.Failed, 0.4f);
        var root = s.GetComponent<RectTransform>()!;

        var dim = UiBuilder.Image(root, "Dim", null, UiPalette.Night.WithAlpha(0.55f), Vector2.Zero);
        dim.RectTransform.Stretch();

        var head = UiBuilder.Element("Head", root, new Vector2(900, 760));
        head.Anchor(Top, new Vector2(0, -Margin - 120));
        head.Pivot = Top;
        head.AnchoredPosition = new Vector2(0, -Margin - 120);
        var levelText = GuiWidgets.Label(head, "LevelText", "LEVEL 1", 96, new Vector2(760, 130), new Vector2(0, -70));
        var title = GuiWidgets.Label(head, "Title", "FAILED!", 150, new Vector2(900, 190), new Vector2(0, -220), UiPalette.Red);
        title.OutlineWidth = 13;
        // The title's wording is the same for every failure, so a component with a key looks after
        // it. The level and reason lines are written by the screen's Show, already translated
        // where needed.
        title.GameObject.AddComponent<LocalizeOnEnable>().key = "failed_title";
        var reasonText = GuiWidgets.Label(head, "Reason", "", 64, new Vector2(900, 100), new Vector2(0, -340), Color.White);
        reasonText.OutlineWidth = 8;
        // Glow and skull share the offset -540, which keeps the 620 glow centred on the 300 skull.
        UiBuilder.Image(head, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Red.WithAlpha(0.8f), new Vector2(620, 620), new Vector2(0, -540));
        var skull = UiBuilder.Image(head, "Skull", UiAtlas.Get("UiSkull"), Color.White, new Vector2(300, 300), new Vector2(0, -540));
        skull.GameObject.AddComponent<UiFloat>();
        s.transitions.Add(ScreenItemTransition.Slide(head, new Vector2(0, 1100), 0.4f));

        var restart = GuiWidgets.TextButton(root, "RestartButton", "TRY AGAIN", UiPalette.Green, new Vector2(720, 210), default, 84, "failed_restart");
        var rrt = restart.GetComponent<RectTransform>()!;
        rrt.Anchor(Bottom, new Vector2(0, 420));
        restart.IsDefault = true;
        restart.OnClick.AddListener(s.OnRestartClicked);
        var rise = ScreenItemTransition.Slide(rrt, new Vector2(0, -900), 0.4f);
        rise.usePunch = true;
        rise.punch = new Vector3(0, 30, 0);
        s.transitions.Add(rise);
        // Must run before the screen wakes or shows: Awake passes the manager set here to
        // LevelSwitch, and Show writes into these texts. The optional tips stay null, which Show
        // tolerates.
        s.Bind(new LevelFailedScreenView { levelText = levelText, reasonText = reasonText }, screens);
        screens.World.TryRegisterSingleton(typeof(LevelFailedScreen), s);
        return s;
    }
}
