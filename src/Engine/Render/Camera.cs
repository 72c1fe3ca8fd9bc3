using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// Looks along its transform's +Z with +Y up and +X to the right of the picture. Screen
/// cameras draw in <see cref="Depth"/> order; cameras with a <see cref="Target"/> draw
/// into that texture first.
/// </summary>
public sealed class Camera : Component, IRenderListItem
{
    private RenderScene? _scene;

    public int RenderListIndex { get; set; } = -1;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 300f;
    public bool Orthographic { get; set; }

    /// <summary>Half the picture's height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClear ClearMode { get; set; } = CameraClear.Sky;
    public Color ClearColor { get; set; } = Color.Clear;

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    public int Depth { get; set; }

    /// <summary>The light this camera's picture is lit by (a preview room's own lamp); null uses the world's sun.</summary>
    public DirectionalLight? Light { get; set; }

    /// <summary>Bit per object layer; objects on a cleared bit are not drawn by this camera.</summary>
    public int CullingMask { get; set; } = ~0;

    public bool SeesLayer(int layer) => layer is < 0 or > 31 || (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space in the GL convention (x right, y up, looking down -z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var q = Transform.Rotation;
            var r = Vector3.Transform(Vector3.UnitX, q);
            var u = Vector3.Transform(Vector3.UnitY, q);
            var f = Vector3.Transform(Vector3.UnitZ, q);
            var e = Transform.Position;
            return new Matrix4x4(
                r.X, u.X, -f.X, 0,
                r.Y, u.Y, -f.Y, 0,
                r.Z, u.Z, -f.Z, 0,
                -Vector3.Dot(r, e), -Vector3.Dot(u, e), Vector3.Dot(f, e), 1);
        }
    }

    /// <summary>View to clip space with GL's -1..1 depth range.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var n = MathF.Max(1e-4f, Near);
        var f = MathF.Max(n + 1e-3f, Far);
        if (aspect <= 0f) aspect = 1f;
        if (Orthographic)
        {
            var h = MathF.Max(1e-4f, OrthographicSize);
            var w = h * aspect;
            return new Matrix4x4(
                1f / w, 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        var t = 1f / MathF.Tan(MathUtil.ClampSafe(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        return new Matrix4x4(
            t / aspect, 0, 0, 0,
            0, t, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    /// <summary>
    /// Where a world point lands on the picture: x 0..1 left to right, y 0..1 top to bottom, z the
    /// distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 world, float aspect)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(aspect));
        var depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        var w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, 0.5f - clip.Y / w * 0.5f, depth);
    }

    /// <summary>The world-space ray through a viewport point (x, y 0..1, y down).</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport, float aspect)
    {
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(aspect), out var inv);
        var ndc = new Vector2(viewport.X * 2f - 1f, 1f - viewport.Y * 2f);
        var a = Vector4.Transform(new Vector4(ndc, -1f, 1f), inv);
        var b = Vector4.Transform(new Vector4(ndc, 1f, 1f), inv);
        var pa = new Vector3(a.X, a.Y, a.Z) / a.W;
        var pb = new Vector3(b.X, b.Y, b.Z) / b.W;
        return (pa, Vector3.Normalize(pb - pa));
    }

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Cameras.Add(this);
    }

    protected internal override void OnDisable() => _scene?.Cameras.Remove(this);
}
