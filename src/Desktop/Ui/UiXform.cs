using System.Numerics;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Desktop.Ui;

/// <summary>Maps an element's own rectangle space (y up, canvas units) to window pixels (y down): its world matrix, then the canvas fit.</summary>
internal readonly struct UiXform
{
    public readonly float Xx, Xy, Yx, Yy, Tx, Ty;

    public UiXform(float xx, float xy, float yx, float yy, float tx, float ty)
    {
        Xx = xx; Xy = xy; Yx = yx; Yy = yy; Tx = tx; Ty = ty;
    }

    public static UiXform Of(RectTransform rt, Canvas canvas)
    {
        var m = rt.Transform.WorldMatrix;
        var s = canvas.Scale;
        var c = canvas.WindowRect.Center;
        return new UiXform(s * m.M11, -s * m.M12, s * m.M21, -s * m.M22, c.X + s * m.M41, c.Y - s * m.M42);
    }

    public Vector2 Apply(float x, float y) => new(Tx + x * Xx + y * Yx, Ty + x * Xy + y * Yy);

    /// <summary>Window pixels per local unit (the larger of the two axes).</summary>
    public float PixelScale => MathF.Max(MathF.Sqrt(Xx * Xx + Xy * Xy), MathF.Sqrt(Yx * Yx + Yy * Yy));

    /// <summary>True when local axes stay window axes (no rotation), so edges can snap to whole pixels.</summary>
    public bool AxisAligned => MathF.Abs(Xy) < 1e-4f && MathF.Abs(Yx) < 1e-4f;

    /// <summary>Window-pixel bounds of a local rectangle.</summary>
    public UiRect Bounds(UiRect r)
    {
        var a = Apply(r.X, r.Y);
        var b = Apply(r.X, r.YMax);
        var c = Apply(r.XMax, r.YMax);
        var d = Apply(r.XMax, r.Y);
        return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
