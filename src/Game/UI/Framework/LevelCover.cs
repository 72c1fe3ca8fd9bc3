using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// The cover that hides the world while a level is built: the title mark on purple under turning rays.
/// It leaves as a curtain: the mark shrinks away, then the purple rolls up behind a gold edge.
/// </summary>
public sealed class LevelCover : BaseComponent
{
    private const float RaysTurnDegreesPerSecond = 40f;
    private const float MarkShare = 0.35f;
    private const float CurtainStart = 0.15f;
    private const float EdgeHeight = 34f;
    private const float RimHeight = 10f;

    private Image _panel = null!;
    private RectTransform _edge = null!;
    private RectTransform _mark = null!;
    private CanvasGroup _markGroup = null!;
    private RectTransform _rays = null!;
    private AnimationCurve? _ease;
    private Action? _onRevealed;
    private float _raysAngle;
    private float _seconds;
    private float _t;
    private bool _revealing;

    public bool IsRevealing => _revealing;

    public static LevelCover Build(RectTransform parent, string name)
    {
        var root = UiBuilder.Stretched(name, parent);
        var cover = root.GameObject.AddComponent<LevelCover>();
        var panel = UiBuilder.Image(root, "Panel", UiAtlas.Get("UiWhite"), UiPalette.Purple, Vector2.Zero);
        panel.PreserveAspect = false;
        panel.Type = ImageType.Filled;
        panel.FillMethod = FillMethod.Vertical;
        panel.FillOrigin = 1;
        panel.RectTransform.Stretch();
        panel.RaycastTarget = false;
        cover._panel = panel;

        var edge = UiBuilder.Image(root, "Edge", UiAtlas.Get("UiWhite"), UiPalette.Gold, Vector2.Zero);
        edge.PreserveAspect = false;
        edge.RaycastTarget = false;
        cover._edge = edge.RectTransform;
        // A dark rim under the gold, in the outline colour of every other piece of the interface.
        var rim = UiBuilder.Image(edge.RectTransform, "Rim", UiAtlas.Get("UiWhite"), UiPalette.Outline, Vector2.Zero);
        rim.PreserveAspect = false;
        rim.RaycastTarget = false;
        rim.RectTransform.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, RimHeight), Vector2.Zero);

        var mark = UiBuilder.Element("Mark", root, new Vector2(1000, 1000));
        cover._mark = mark;
        cover._markGroup = mark.GameObject.AddComponent<CanvasGroup>();
        var rays = UiBuilder.Image(mark, "Rays", UiAtlas.Get("UiRays"), new Color(1, 1, 1, 0.18f), new Vector2(2200, 2200), new Vector2(0, 60));
        rays.RaycastTarget = false;
        cover._rays = rays.RectTransform;
        var icon = UiBuilder.Image(mark, "Icon", UiAtlas.Get("UiAppIcon"), Color.White, new Vector2(340, 340), new Vector2(0, 170));
        icon.RaycastTarget = false;
        var title = UiBuilder.Text(mark, "Title", LoadingView.Title, 150, UiPalette.Gold, new Vector2(1000, 380), new Vector2(0, -170));
        title.OutlineWidth = 10;
        title.OutlineColor = UiPalette.Outline;
        title.ShadowOffset = new Vector2(0, -12);
        title.LineSpacing = 0.9f;
        title.RaycastTarget = false;
        cover.Cover();
        return cover;
    }

    /// <summary>Up at once and whole: nothing of the world shows.</summary>
    public void Cover()
    {
        _revealing = false;
        _onRevealed = null;
        Pose(0f);
        GameObject.SetActive(true);
    }

    /// <summary>Leaves over <paramref name="seconds"/>; <paramref name="onRevealed"/> runs once the world is clear.</summary>
    public void Reveal(float seconds, AnimationCurve? ease, Action onRevealed)
    {
        _seconds = MathF.Max(seconds, 0.01f);
        _ease = ease;
        _onRevealed = onRevealed;
        _t = 0f;
        _revealing = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        _raysAngle = (_raysAngle + RaysTurnDegreesPerSecond * dt) % 360f;
        _rays.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _raysAngle * MathF.PI / 180f);
        if (!_revealing) return;
        _t = MathF.Min(1f, _t + dt / _seconds);
        Pose(_t);
        if (_t < 1f) return;
        _revealing = false;
        var done = _onRevealed;
        _onRevealed = null;
        GameObject.SetActive(false);
        done?.Invoke();
    }

    /// <summary>The look at <paramref name="t"/> of the way out (0 whole, 1 gone).</summary>
    private void Pose(float t)
    {
        var m = Math.Clamp(t / MarkShare, 0f, 1f);
        _markGroup.Alpha = 1f - m * m;
        // A small swell before it shrinks away reads as the mark stepping back.
        var scale = 1f + 0.12f * MathF.Sin(m * MathF.PI) - 0.5f * m * m;
        _mark.Transform.LocalScale = new Vector3(scale, scale, 1f);

        var c = Math.Clamp((t - CurtainStart) / (1f - CurtainStart), 0f, 1f);
        var rolled = _ease?.Evaluate(c) ?? c;
        var left = 1f - rolled;
        _panel.FillAmount = left;
        // Normalised from the bottom: the curtain's lower edge sits at 1 - left.
        var y = 1f - left;
        _edge.Set(new Vector2(0f, y), new Vector2(1f, y), new Vector2(0.5f, 0.5f), new Vector2(0f, t > 0f && left > 0f ? EdgeHeight : 0f), Vector2.Zero);
    }
}
