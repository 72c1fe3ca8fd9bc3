using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Builds the interface of the main scene: one canvas holding, bottom to top, the level cover,
/// the screens, the popups' dimming image, the popups, the rewarded video's sheet and the keyboard's focus ring; and the screen and popup managers
/// that own them. <paramref name="content"/> adds the screens and popups (with
/// <see cref="GUIScreenManager.CreateScreen{T}"/> and <see cref="GUIPopupManager.CreatePopup{T}"/>)
/// before the managers come to life, as an authored scene would hold them.
/// </summary>
/// <remarks>The main scene calls it once the game's screens exist: the screen manager asks for the main screen on its first frame.</remarks>
public static class GuiSceneBuilder
{
    public const string CanvasName = "GuiCanvas";

    /// <summary>Above the scene's own overlays (loading, frame rate) that use lower orders.</summary>
    public const int CanvasSortOrder = 10;

    public static GuiSceneView Build(World world, Transform managers, Action<GUIScreenManager, GUIPopupManager>? content = null)
    {
        var canvas = UiBuilder.CreateCanvas(world, CanvasName, CanvasSortOrder);
        var root = canvas.RectTransform;
        var cover = LevelCover.Build(root, "FadeFix");
        cover.GameObject.SetActive(false);
        var screens = UiBuilder.Stretched("Screens", root);
        var fade = UiBuilder.Image(root, "PopupFade", null, Color.Clear, Vector2.Zero);
        fade.RectTransform.Stretch();
        var popups = UiBuilder.Stretched("Popups", root);
        var view = new GuiSceneView
        {
            guiCanvas = canvas,
            fadeFix = cover.GetComponent<RectTransform>()!,
            screensRoot = screens.Transform,
            screensGroup = screens.GameObject.AddComponent<CanvasGroup>(),
            fade = fade,
            popupsRoot = popups.Transform,
        };

        // Made inactive, handed their view, filled in, then switched on: their creation sees the scene data, as an authored scene would.
        var sgo = world.CreateObject("GUIScreenManager", managers, active: false);
        var sm = sgo.AddComponent<GUIScreenManager>();
        sm.Bind(view);
        var pgo = world.CreateObject("GUIPopupManager", managers, active: false);
        var pm = pgo.AddComponent<GUIPopupManager>();
        pm.Bind(view);
        content?.Invoke(sm, pm);
        RewardedVideoOverlay.Build(root);
        UiToast.Build(root);
        // The ring goes on top of everything, so it is made last.
        var ngo = world.CreateObject("KeyboardNavigator", managers, active: false);
        ngo.AddComponent<KeyboardNavigator>().Bind(FocusRing.Build(root));
        ngo.SetActive(true);
        sgo.SetActive(true);
        pgo.SetActive(true);
        return view;
    }
}
