using System.Numerics;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Which triangles of a mesh face the camera of a pass, judged in the mesh's own space so its
/// triangles need no moving first. A mirrored pose keeps which faces are seen (GL turns its cull
/// face over instead), so the test holds for it too.
/// </summary>
internal readonly struct FacingTest
{
    private readonly Vector3 _eye;
    private readonly Vector3 _towardsEye;
    private readonly bool _orthographic;

    /// <param name="inverseWorld">The inverse of the mesh's world matrix.</param>
    /// <param name="viewDirection">Orthographic passes: faces are judged against this direction instead of the eye.</param>
    public FacingTest(in Matrix4x4 inverseWorld, Vector3 eye, Vector3? viewDirection)
    {
        _orthographic = viewDirection.HasValue;
        _eye = Vector3.Transform(eye, inverseWorld);
        _towardsEye = _orthographic ? -Vector3.TransformNormal(viewDirection.GetValueOrDefault(), inverseWorld) : Vector3.Zero;
    }

    /// <summary>The side triangle (a, b, c) shows to a camera that draws it; zero for a degenerate one.</summary>
    public static Vector3 Facing(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    /// <summary>Triangle (a, b, c) as its <see cref="Facing"/> side and that side's offset along it, for <see cref="Sees(Vector4)"/>.</summary>
    public static Vector4 Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        var facing = Facing(a, b, c);
        return new Vector4(facing, Vector3.Dot(facing, a));
    }

    /// <summary>True when the camera sees the face through <paramref name="corner"/> whose side is <paramref name="facing"/>.</summary>
    public bool Sees(Vector3 facing, Vector3 corner) => Vector3.Dot(facing, _orthographic ? _towardsEye : _eye - corner) > 0f;

    /// <summary>True when the camera sees the face of <paramref name="plane"/> (see <see cref="Plane"/>).</summary>
    public bool Sees(Vector4 plane)
    {
        var facing = new Vector3(plane.X, plane.Y, plane.Z);
        return _orthographic ? Vector3.Dot(facing, _towardsEye) > 0f : Vector3.Dot(facing, _eye) > plane.W;
    }
}
