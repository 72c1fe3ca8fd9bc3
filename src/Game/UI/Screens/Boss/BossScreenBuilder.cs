using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;

namespace ChimeraRun.Game.UI.Screens.Boss;

/// <summary>
/// Lays out the boss screen: a tug-of-war of two health bars across the top (the player's
/// draining towards its heart on the left, the boss's towards its skull on the right, "VS" where
/// they meet) and the "TAP! TAP! TAP!" hint with a tapping hand, which the duel pops up again and
/// again at new places. The duel itself rides on the screen, so it hears taps only while shown.
/// </summary>
public static class BossScreenBuilder
{
    private static readonly Vector2 HalfBar = new(400, 70);

    public static BossScreen Build(GUIScreenManager screens)
    {
        var s = screens.CreateScreen<BossScreen>("BossScreen", ScreenId.Boss);
        var root = s.GetComponent<RectTransform>()!;
        var game = s.GameObject.AddComponent<BossGame>();
        s.Bind(new BossScreenView { bossRoot = game });

        var bars = UiBuilder.Element("Bars", root, new Vector2(1000, 260));
        bars.Anchor(Top, new Vector2(0, -Margin - 200));
        var title = GuiWidgets.Label(bars, "Title", "BOSS FIGHT!", 84, new Vector2(900, 110), new Vector2(0, 105), UiPalette.GoldLight);
        title.GameObject.AddComponent<LocalizeOnEnable>().key = "boss_title";
        UiBuilder.Image(bars, "Track", UiAtlas.Get("UiPill"), UiPalette.Outline, new Vector2(HalfBar.X * 2 + 60, HalfBar.Y + 24));
        var playerBar = Half(bars, "PlayerBar", -1f, UiPalette.Green);
        var bossBar = Half(bars, "BossBar", 1f, UiPalette.Red);
        UiBuilder.Image(bars, "PlayerIcon", UiAtlas.Get("UiHeart"), Color.White, new Vector2(130, 130), new Vector2(-HalfBar.X - 40, 0));
        UiBuilder.Image(bars, "BossIcon", UiAtlas.Get("UiSkull"), Color.White, new Vector2(140, 140), new Vector2(HalfBar.X + 40, 0));
        UiBuilder.Image(bars, "VsBadge", UiAtlas.Get("UiCircle"), UiPalette.Outline, new Vector2(120, 120));
        GuiWidgets.Label(bars, "Vs", "VS", 56, new Vector2(110, 80), Vector2.Zero, UiPalette.Gold).GameObject.AddComponent<LocalizeOnEnable>().key = "boss_vs";
        var you = GuiWidgets.Label(bars, "You", "YOU", 48, new Vector2(300, 64), new Vector2(-HalfBar.X * 0.5f, -80));
        you.GameObject.AddComponent<LocalizeOnEnable>().key = "boss_you";
        var boss = GuiWidgets.Label(bars, "Boss", "BOSS", 48, new Vector2(300, 64), new Vector2(HalfBar.X * 0.5f, -80), UiPalette.Red);
        boss.GameObject.AddComponent<LocalizeOnEnable>().key = "boss_boss";
        s.transitions.Add(ScreenItemTransition.Slide(bars, new Vector2(0, 700), 0.4f));

        game.Bind(new BossGameView { playerProgress = playerBar, bossProgress = bossBar, tapTapRoot = Hint(root) });
        return s;
    }

    /// <summary>One side of the tug-of-war; it drains towards its own end of the bar.</summary>
    private static Image Half(RectTransform bars, string name, float side, Color color)
    {
        var fill = UiBuilder.Image(bars, name, UiAtlas.Get("UiPill"), color, HalfBar, new Vector2(side * (HalfBar.X * 0.5f + 4), 0));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = side < 0f ? 0 : 1;
        fill.FillAmount = 1f;
        return fill;
    }

    private static RectTransform Hint(RectTransform root)
    {
        var anchor = UiBuilder.Element("HintAnchor", root, new Vector2(800, 420));
        anchor.Anchor(Bottom, new Vector2(0, 400));
        var hint = UiBuilder.Element("TapTapRoot", anchor, new Vector2(800, 420));
        UiBuilder.Image(hint, "Glow", UiAtlas.Get("UiGlow"), UiPalette.Gold.WithAlpha(0.55f), new Vector2(760, 380), new Vector2(0, 60));
        var label = GuiWidgets.Label(hint, "Label", "TAP! TAP! TAP!", 120, new Vector2(800, 150), new Vector2(0, 110), UiPalette.GoldLight);
        label.OutlineWidth = 12;
        label.GameObject.AddComponent<LocalizeOnEnable>().key = "boss_tap_hint";
        var hand = UiBuilder.Image(hint, "Hand", UiAtlas.Get("UiHand"), Color.White, new Vector2(200, 200), new Vector2(40, -90));
        hand.RectTransform.Pivot = new Vector2(0.4f, 0.85f);
        var tap = hand.GameObject.AddComponent<UiFloat>();
        tap.amplitude = 22f;
        tap.period = 0.35f;
        hint.Transform.LocalScale = Vector3.Zero;
        hint.GameObject.SetActive(false);
        return hint;
    }
}
