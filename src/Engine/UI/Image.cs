namespace ChimeraRun.Engine.UI;

/// <summary>A sprite (or a plain tinted rectangle) drawn over its rectangle: stretched, nine-sliced or filled.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    /// <summary>The sprite; none draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: ignored (starts at the top).</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image is drawn, 0..1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = MathUtil.Clamp01(float.IsNaN(value) ? 0 : value);
    }

    /// <summary>Canvas units per border pixel of a nine-slice sprite; larger makes rounder corners.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Keeps the sprite's proportions inside the rectangle (icons).</summary>
    public bool PreserveAspect { get; set; }
}
