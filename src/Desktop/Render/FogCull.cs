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

    /// <summary>Distance from the eye to the nearest point of the box (zero inside it).</summary>
    public static float Distance(Vector3 eye, in Bounds b) => Vector3.Distance(eye, Vector3.Clamp(eye, b.Min, b.Max));

    private static bool Same(EColor a, EColor b) =>
        MathF.Abs(a.R - b.R) <= SameColour && MathF.Abs(a.G - b.G) <= SameColour && MathF.Abs(a.B - b.B) <= SameColour;
}
