namespace ChimeraRun.Desktop.Render;

/// <summary>
/// The part of the window (pixels, origin top left) the 3D scene is drawn in. Its aspect is
/// kept between tall-phone and tablet portrait, as the interface canvas is; beyond that the
/// scene is letterboxed.
/// </summary>
public readonly record struct SceneViewport(float X, float Y, float Width, float Height)
{
    public const float MinAspect = 9f / 21f;
    public const float MaxAspect = 3f / 4f;

    public float Aspect => Height > 0 ? Width / Height : 1f;

    public static SceneViewport Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        var aspect = Math.Clamp(w / h, MinAspect, MaxAspect);
        float rw = w, rh = h;
        if (w / h > aspect) rw = MathF.Round(h * aspect);
        else rh = MathF.Round(w / aspect);
        return new SceneViewport(MathF.Floor((w - rw) * 0.5f), MathF.Floor((h - rh) * 0.5f), rw, rh);
    }
}
