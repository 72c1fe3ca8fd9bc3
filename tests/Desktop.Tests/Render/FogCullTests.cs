/*
 * Checks the two halves of leaving out fogged objects: FogCull.HiddenBeyond turns fog settings
 * into a depth past which nothing shows, and FogCull.NearestDepth gives a box's depth to compare
 * with it. An infinite limit means nothing may be left out.
 */
using System.Numerics;
using ChimeraRun.Desktop.Render;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Desktop.Tests.Render;

public sealed class FogCullTests
{
    /// <summary>
    /// If fog lets through exp(-density * depth), density 0.05 at depth 124 gives exp(-6.2), about
    /// 0.2 % of the object's own colour.
    /// </summary>
    public static TheoryData<string, FogMode, float, float, float, bool, float> Cases => new()
    {
        { "linear fog hides past its end", FogMode.Linear, 40f, 140f, 0f, true, 140f },
        { "a linear end before the start hides past the start", FogMode.Linear, 50f, 20f, 0f, true, 50f },
        { "exponential fog hides where almost nothing is left", FogMode.Exponential, 0f, 0f, 0.05f, true, 124f },
        { "exponential fog of no density hides nothing", FogMode.Exponential, 0f, 0f, 0f, true, float.PositiveInfinity },
        { "no fog hides nothing", FogMode.None, 40f, 140f, 0f, true, float.PositiveInfinity },
        { "fog unlike the horizon would leave silhouettes", FogMode.Linear, 40f, 140f, 0f, false, float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Things_are_left_out_only_where_the_fog_leaves_nothing_to_see(
        string _, FogMode mode, float start, float end, float density, bool horizonIsFog, float expected)
    {
        var s = new RenderSettings { FogMode = mode, FogStart = start, FogEnd = end, FogDensity = density };
        // The second colour only has to differ from the fog colour; a fully fogged object would
        // then still stand out against the sky.
        s.SkyHorizon = horizonIsFog ? s.FogColor : Color.FromBytes(255, 120, 40);

        Assert.Equal(expected, FogCull.HiddenBeyond(s), 0.5f);
    }

    [Fact]
    public void Depth_is_that_of_the_nearest_corner_along_the_view()
    {
        var box = new Bounds(new Vector3(-1, 0, 10), new Vector3(1, 2, 30));

        Assert.Equal(10f, FogCull.NearestDepth(Vector3.Zero, Vector3.UnitZ, box), 3);
        Assert.Equal(-30f, FogCull.NearestDepth(Vector3.Zero, -Vector3.UnitZ, box), 3);
        // Far off to the side the box is still only 10 deep, however far away it is.
        Assert.Equal(10f, FogCull.NearestDepth(new Vector3(500, 1, 0), Vector3.UnitZ, box), 3);
        // With the eye inside the box, the near face is at 10 - 20 = -10, so no positive limit can
        // hide it.
        Assert.True(FogCull.NearestDepth(new Vector3(0, 1, 20), Vector3.UnitZ, box) < 0f);
    }
}
