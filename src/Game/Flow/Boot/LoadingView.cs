/*
 * Builds the start-up canvas in code and keeps references to just the two pieces that change
 * later, the rays and the bar's fill. Build has to run first, because it alone assigns both. After
 * that the caller pushes progress in through SetProgress, while Update turns the rays on its own,
 * whatever the progress.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;

namespace ChimeraRun.Game.Flow.Boot;

/// <summary>
/// What the player sees while the kit starts: the title over slowly turning rays and a
/// rounded bar that fills with the start-up progress.
/// </summary>
public sealed class LoadingView : BaseComponent
{
    /// <summary>The game's name as its title mark shows it (also on the cover between levels).</summary>
    public const string Title = "CHIMERA\nRUN";

    /// <summary>
    /// At 12 degrees per second a full turn takes 30 seconds.
    /// </summary>
    private const float RaysTurnDegreesPerSecond = 12f;
    private static readonly Vector2 BarSize = new(760, 72);

    private Image _fill = null!;
    private RectTransform _rays = null!;
    private float _raysAngle;

    public float Fill => _fill.FillAmount;

    public static LoadingView Build(World world)
    {
        var canvas = UiBuilder.CreateCanvas(world, "LoadingCanvas", sortOrder: 100);
        var root = canvas.RectTransform;
        var background = UiBuilder.Image(root, "Background", UiAtlas.Get("UiWhite"), UiPalette.Purple, Vector2.Zero);
        background.PreserveAspect = false;
        background.RectTransform.Stretch();

        var view = root.GameObject.AddComponent<LoadingView>();
        var rays = UiBuilder.Image(root, "Rays", UiAtlas.Get("UiRays"), new Color(1, 1, 1, 0.16f), new Vector2(2200, 2200), new Vector2(0, 180));
        view._rays = rays.RectTransform;

        var title = UiBuilder.Text(root, "Title", Title, 190, UiPalette.Gold, new Vector2(1000, 460), new Vector2(0, 260));
        title.OutlineWidth = 12;
        title.OutlineColor = UiPalette.Outline;
        title.ShadowOffset = new Vector2(0, -14);
        title.LineSpacing = 0.9f;

        // The backing is 780 by 92 against the fill's 760 by 72, so a centred fill leaves a
        // 10-unit rim on each side.
        var bar = UiBuilder.Image(root, "Bar", UiAtlas.Get("UiPill"), UiPalette.Outline, BarSize + new Vector2(20, 20), new Vector2(0, -420));
        var fill = UiBuilder.Image(bar.RectTransform, "Fill", UiAtlas.Get("UiPill"), UiPalette.Green, BarSize);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        view._fill = fill;

        var label = UiBuilder.Text(root, "Label", "LOADING...", 64, Color.White, new Vector2(760, 100), new Vector2(0, -540));
        label.OutlineWidth = 6;
        label.OutlineColor = UiPalette.Outline;
        return view;
    }

    /// <summary>
    /// Out-of-range input is pinned, so 1.3 shows a full bar; a smaller value than before moves the
    /// bar back.
    /// </summary>
    public void SetProgress(float progress) => _fill.FillAmount = Math.Clamp(progress, 0f, 1f);

    protected override void Update()
    {
        // Unscaled time keeps the rays turning while game time is slowed or stopped. The remainder
        // wraps the angle (359.9 + 0.2 gives 0.1), so it never grows large enough to lose float
        // precision.
        _raysAngle = (_raysAngle + RaysTurnDegreesPerSecond * World.Time.UnscaledDeltaTime) % 360f;
        _rays.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _raysAngle * MathF.PI / 180f);
    }
}
