using System.Numerics;
using ChimeraRun.Engine.Render;
using EColor = ChimeraRun.Engine.Color;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Where the fog has swallowed everything. When the fog has the colour of the horizon, a
/// thing entirely past that distance would be drawn in exactly the colour already behind
/// it, so it is not drawn at all: on software GL every vertex left out counts.
/// </summary>
internal static class FogCull
{
    /// <summary>Exponential fog counts as total once less than 1/500 of the colour is left.</summary>
    private const float ExpOpaqueDepth = 6.2f;

    private const float SameColour = 1.5f / 255f;

    /// <summary>The distance past which nothing shows, or infinity when fog hides nothing.</summary>
    public static float HiddenBeyond(RenderSettings s)
    {
        if (!Same(s.FogColor, s.SkyHorizon)) return float.PositiveInfinity;
        return s.FogMode switch
        {
            FogMode.Linear => MathF.Max(s.FogStart, s.FogEnd),
            FogMode.Exponential when s.FogDensity > 0f => ExpOpaqueDepth / s.FogDensity,
            _ => float.PositiveInfinity,
        };
    }

    /// <summary>
    /// Depth along the view (what the fog is measured by) of the box's nearest corner:
    /// negative when part of the box is behind the eye.
    /// </summary>
    public static float NearestDepth(Vector3 eye, Vector3 forward, in Bounds b)
    {
        var corner = new Vector3(
            forward.X >= 0f ? b.Min.X : b.Max.X,
            forward.Y >= 0f ? b.Min.Y : b.Max.Y,
            forward.Z >= 0f ? b.Min.Z : b.Max.Z);
        return Vector3.Dot(corner - eye, forward);
    }

    private static bool Same(EColor a, EColor b) =>
        MathF.Abs(a.R - b.R) <= SameColour && MathF.Abs(a.G - b.G) <= SameColour && MathF.Abs(a.B - b.B) <= SameColour;
}
