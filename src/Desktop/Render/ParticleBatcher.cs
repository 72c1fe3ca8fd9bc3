/*
 * Builds flat, camera-facing shapes for live particles in a DynamicMesh the caller passes in. Fill
 * walks the scene's emitters, culls and sizes each particle, then hands its position and half-axes
 * to Quad or Disc, which append vertices and triangles. SceneRenderer runs it once for alpha and
 * once for additive blending, and flushes what is left in the mesh after each pass.
 */
using System.Numerics;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Render;

/// <summary>Turns every live particle into camera-facing geometry in one dynamic mesh per blend mode.</summary>
internal sealed class ParticleBatcher
{
    private const int DiscSides = 6;

    /// <summary>Adds the particles of emitters with the given blending; returns whether any were added.</summary>
    public void Fill(RenderScene scene, bool additive, in Frustum frustum, Vector3 right, Vector3 up, DynamicMesh mesh,
        in Raylib_cs.Material material, FrameStats stats)
    {
        for (var e = 0; e < scene.Emitters.Count; e++)
        {
            var fx = scene.Emitters[e];
            if (fx.AliveCount == 0 || fx.Additive != additive || !fx.GameObject.ActiveInHierarchy) continue;
            var local = fx.Space == ParticleSpace.Local;
            var world = fx.Transform.WorldMatrix;
            var particles = fx.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var pos = local ? Vector3.Transform(p.Position, world) : p.Position;
                var size = fx.SizeAt(p);
                // Size is the full width, so as a radius it covers each shape at any rotation: a
                // quad's corner lies about 0.71 of it from the centre, a diamond's tip 0.65.
                if (size <= 0.001f || !frustum.IntersectsSphere(pos, size)) continue;
                var color = LitShader.ToRaylib(fx.ColorAt(p));
                if (color.A == 0) continue;
                // Room for a disc, the largest shape (7 vertices, 6 triangles), is made before a
                // particle starts, so a flush cannot fall between its vertices and the triangles
                // that index them.
                if (!mesh.Fits(DiscSides + 1, DiscSides * 3)) mesh.Flush(material, stats);
                var (s, c) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
                var ax = (right * c + up * s) * (size * 0.5f);
                var ay = (up * c - right * s) * (size * 0.5f);
                switch (fx.Shape)
                {
                    case ParticleShape.SoftDisc: Disc(mesh, pos, ax, ay, color); break;
                    case ParticleShape.Diamond: Quad(mesh, pos + ay * 1.3f, pos + ax * 0.7f, pos - ay * 1.3f, pos - ax * 0.7f, color); break;
                    default: Quad(mesh, pos - ax - ay, pos + ax - ay, pos + ax + ay, pos - ax + ay, color); break;
                }
            }
        }
    }

    private static void Quad(DynamicMesh mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color)
    {
        var i0 = mesh.Vertex(a, color);
        var i1 = mesh.Vertex(b, color);
        var i2 = mesh.Vertex(c, color);
        var i3 = mesh.Vertex(d, color);
        mesh.Triangle(i0, i1, i2);
        mesh.Triangle(i0, i2, i3);
    }

    private static void Disc(DynamicMesh mesh, Vector3 center, Vector3 ax, Vector3 ay, Raylib_cs.Color color)
    {
        var rim = color with { A = 0 };
        var ci = mesh.Vertex(center, color);
        for (var k = 0; k < DiscSides; k++)
        {
            var (s, c) = MathF.SinCos(k * (MathF.Tau / DiscSides));
            mesh.Vertex(center + ax * c + ay * s, rim);
        }
        // Relies on the rim vertices following the centre's index in order; the modulo closes the
        // fan, so k = 5 joins rim 5 back to rim 0.
        for (var k = 0; k < DiscSides; k++) mesh.Triangle(ci, ci + 1 + k, ci + 1 + (k + 1) % DiscSides);
    }
}
