/*
 * Turns each active trail of the requested blend mode into a strip of quads, two vertices per
 * point, widened at right angles to both the trail and the line to the camera. Geometry collects
 * in the caller's mesh, flushed here only when the next trail would not fit, so the last trails
 * are still undrawn when Fill returns.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Render;

/// <summary>Builds every trail as a camera-facing ribbon into one dynamic mesh per blend mode.</summary>
internal sealed class TrailBatcher
{
    public void Fill(RenderScene scene, bool additive, Vector3 cameraPos, DynamicMesh mesh, in Raylib_cs.Material material, FrameStats stats)
    {
        for (var t = 0; t < scene.Trails.Count; t++)
        {
            var trail = scene.Trails[t];
            var n = trail.PointCount;
            if (n < 2 || trail.Additive != additive || !trail.GameObject.ActiveInHierarchy) continue;
            if (!mesh.Fits(n * 2, (n - 1) * 6)) mesh.Flush(material, stats);
            // Still no room after a flush means the trail exceeds the whole mesh, so it is
            // skipped.
            if (!mesh.Fits(n * 2, (n - 1) * 6)) continue;
            var life = MathF.Max(1e-3f, trail.Lifetime);
            var first = -1;
            for (var i = 0; i < n; i++)
            {
                var p = trail.GetPoint(i).Position;
                var prev = trail.GetPoint(Math.Max(0, i - 1)).Position;
                var next = trail.GetPoint(Math.Min(n - 1, i + 1)).Position;
                var along = prev - next;
                var side = Vector3.Cross(along, cameraPos - p);
                // The cross product vanishes where neighbours coincide or the trail points at the
                // camera; normalizing it would give NaN.
                side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
                var age = MathUtil.Clamp01((trail.Now - trail.GetPoint(i).Time) / life);
                // The tail end also fades by position so the ribbon ends softly whatever its age.
                var k = MathF.Max(age, (float)i / (n - 1));
                var half = MathUtil.Lerp(trail.StartWidth, trail.EndWidth, k) * 0.5f;
                var color = LitShader.ToRaylib(Color.Lerp(trail.StartColor, trail.EndColor, k));
                var a = mesh.Vertex(p - side * half, color);
                mesh.Vertex(p + side * half, color);
                if (first < 0) first = a;
                else
                {
                    // Relies on consecutive vertex numbers: with a = 2, the quad is 0, 1, 3 and 0,
                    // 3, 2.
                    mesh.Triangle(a - 2, a - 1, a + 1);
                    mesh.Triangle(a - 2, a + 1, a);
                }
            }
        }
    }
}
