using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// One soft dark disc on the ground under every renderer that casts a shadow: the centre
/// carries the shadow colour, the rim fades to nothing, all in one dynamic mesh.
/// </summary>
internal sealed class ShadowBatcher
{
    private const int Sides = 12;
    private const float Lift = 0.03f;
    private const float FadeHeight = 4f;

    public void Fill(RenderScene scene, in Frustum frustum, DynamicMesh mesh, in Raylib_cs.Material material, FrameStats stats)
    {
        var shadow = scene.Settings.ShadowColor;
        var ground = scene.GroundHeight;
        for (var i = 0; i < scene.Renderers.Count; i++)
        {
            var r = scene.Renderers[i];
            if (!r.CastsShadow || !r.Visible) continue;
            var pos = r.Transform.Position;
            // Finding the ground is a walk over the track: skip casters whose shadow cannot be on screen first.
            if (!frustum.IntersectsSphere(pos, r.ShadowSize + FadeHeight)) continue;
            var y = ground?.Invoke(pos) ?? pos.Y;
            var height = MathF.Max(0f, pos.Y - y);
            var fade = 1f - MathUtil.Clamp01(height / FadeHeight);
            if (fade <= 0.01f) continue;
            var radius = r.ShadowSize * 0.5f * (1f + height * 0.15f);
            var center = new Vector3(pos.X, y + Lift, pos.Z);
            if (!frustum.IntersectsSphere(center, radius)) continue;
            if (!mesh.Fits(Sides + 1, Sides * 3)) mesh.Flush(material, stats);
            var core = LitShader.ToRaylib(shadow.WithAlpha(shadow.A * fade));
            var rim = core with { A = 0 };
            var ci = mesh.Vertex(center, core);
            for (var k = 0; k < Sides; k++)
            {
                var (s, c) = MathF.SinCos(k * (MathF.Tau / Sides));
                mesh.Vertex(center + new Vector3(c * radius, 0, s * radius), rim);
            }
            for (var k = 0; k < Sides; k++) mesh.Triangle(ci, ci + 1 + k, ci + 1 + (k + 1) % Sides);
        }
    }
}
