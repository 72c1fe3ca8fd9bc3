using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// A short line of explanation that pops up over everything and fades on its own: the answer of
/// a button whose work happens somewhere the player cannot see, so no press goes unanswered.
/// </summary>
public sealed class UiToast : Singleton<UiToast>
{
    private const float PopSeconds = 0.25f;
    private const float HoldSeconds = 1.8f;
    private const float FadeSeconds = 0.4f;

    public Image? background;
    public Text? label;

    private float _age = float.MaxValue;

    /// <summary>The line on show, empty when none is.</summary>
    public string Current => GameObject.ActiveSelf && label != null ? label.Content : "";

    public void Show(string text)
    {
        if (label != null) label.Content = text;
        _age = 0f;
        GameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        _age += World.Time.UnscaledDeltaTime;
        if (_age >= PopSeconds + HoldSeconds + FadeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var pop = Math.Clamp(_age / PopSeconds, 0f, 1f);
        // Ease-out-back: a little overshoot, like the game's other pop-ins.
        const float c = 1.70158f;
        var k = pop - 1f;
        var scale = 1f + (c + 1f) * k * k * k + c * k * k;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        var alpha = 1f - Math.Clamp((_age - PopSeconds - HoldSeconds) / FadeSeconds, 0f, 1f);
        if (background != null) background.Alpha = alpha * 0.92f;
        if (label != null) label.Alpha = alpha;
    }

    /// <summary>The toast near the bottom of the canvas, above the screens and popups.</summary>
    public static void Build(RectTransform root)
    {
        var bg = UiBuilder.Image(root, "Toast", UiAtlas.Get("UiPill"), UiPalette.Night, new Vector2(860, 150), new Vector2(0, -520));
        bg.RaycastTarget = false;
        var toast = bg.GameObject.AddComponent<UiToast>();
        toast.background = bg;
        toast.label = GuiWidgets.Label(bg.RectTransform, "Text", "", 54, new Vector2(800, 120));
        toast.label.MinFontSize = 30;
        toast.label.RaycastTarget = false;
        bg.GameObject.SetActive(false);
    }
}
