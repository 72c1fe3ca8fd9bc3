/*
 * Checks that a centre line built from straight, bend and slope pieces can be read back by
 * distance along it. The tests pass pieces to CenterLine.Build, then query the line through Sample
 * or Project and compare with positions worked out by hand. Sample takes a ref hint that the
 * caller owns and carries between calls. AssertNear holds the shared tolerance and also serves the
 * other track tests.
 */
using System.Numerics;
using ChimeraRun.Engine.Track;

namespace ChimeraRun.Engine.Tests.Track;

public class CenterLineTests
{
    private const float Tol = 0.05f;

    /// <summary>
    /// Lines start at the origin heading +z, and positive angles turn right. The right bend circles
    /// (10, 0, 0), so a quarter turn ends at (10, 0, 10) with yaw 90.
    /// </summary>
    [Theory]
    // kind: 0 straight 20, 1 right bend 90 r10, 2 left bend 90 r10, 3 slope 20 up 4, 4 slope 20 down 4
    [InlineData(0, 0f, 0f, 20f, 0f)]
    [InlineData(1, 10f, 0f, 10f, 90f)]
    [InlineData(2, -10f, 0f, 10f, -90f)]
    [InlineData(3, 0f, 4f, 20f, 0f)]
    [InlineData(4, 0f, -4f, 20f, 0f)]
    public void Ends_where_the_shape_says_and_level(int kind, float x, float y, float z, float yaw)
    {
        var line = CenterLine.Build(Piece(kind));
        AssertNear(new Vector3(x, y, z), line.EndPosition);
        Assert.Equal(yaw, line.EndYawDegrees, 1);
        var hint = 0;
        line.Sample(line.Length, ref hint, out _, out var endRot);
        var fwd = Vector3.Transform(Vector3.UnitZ, endRot);
        Assert.Equal(0f, fwd.Y, 2); // slopes end flat so the next segment attaches without a kink
    }

    [Fact]
    public void A_bend_keeps_every_sample_on_its_circle()
    {
        var line = CenterLine.Build(TrackPiece.Bend(90f, 10f));
        // A quarter circle of radius 10 is 2π × 10 / 4 = 5π, about 15.71 long.
        Assert.Equal(MathF.PI * 5f, line.Length, 1);
        var hint = 0;
        for (var d = 0f; d <= line.Length; d += 1.3f)
        {
            line.Sample(d, ref hint, out var p, out var r);
            Assert.Equal(10f, Vector3.Distance(p, new Vector3(10f, 0f, 0f)), 1);
            // heading is tangent: perpendicular to the radius
            var fwd = Vector3.Transform(Vector3.UnitZ, r);
            Assert.Equal(0f, Vector3.Dot(fwd, Vector3.Normalize(p - new Vector3(10f, 0f, 0f))), 1);
        }
    }

    [Fact]
    public void Sampling_clamps_to_the_ends_and_hints_do_not_change_results()
    {
        var line = CenterLine.Build(TrackPiece.Straight(10f), TrackPiece.Bend(-45f, 8f), TrackPiece.Slope(12f, 3f));
        var hint = 0;
        line.Sample(-5f, ref hint, out var before, out _);
        AssertNear(Vector3.Zero, before);
        line.Sample(line.Length + 5f, ref hint, out var after, out _);
        AssertNear(line.EndPosition, after);
        for (var d = 0f; d < line.Length; d += 2.7f)
        {
            var cold = 0;
            // The last index lies past the wanted distance, so the lookup must also work backwards
            // from a hint.
            var stale = line.SampleCount - 1;
            line.Sample(d, ref cold, out var a, out _);
            line.Sample(d, ref stale, out var b, out _);
            AssertNear(a, b);
        }
    }

    [Fact]
    public void Projection_finds_the_distance_of_a_nearby_point()
    {
        var line = CenterLine.Build(TrackPiece.Straight(10f), TrackPiece.Bend(90f, 10f));
        var d = line.Project(new Vector3(1.5f, 0f, 6f), out var gap);
        Assert.Equal(6f, d, 1);
        // The gap comes back squared: the point is 1.5 to the side, and 1.5² = 2.25.
        Assert.Equal(2.25f, gap, 1);
    }

    [Fact]
    public void No_pieces_give_an_empty_line_that_can_still_be_sampled()
    {
        var line = CenterLine.Build(Array.Empty<TrackPiece>());
        Assert.Equal(0f, line.Length);
        var hint = 0;
        line.Sample(3f, ref hint, out var p, out _);
        AssertNear(Vector3.Zero, p);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows carry a number that is turned into a
    /// piece here; numbers other than 0 to 3 give the falling slope.
    /// </summary>
    private static TrackPiece Piece(int kind) => kind switch
    {
        0 => TrackPiece.Straight(20f),
        1 => TrackPiece.Bend(90f, 10f),
        2 => TrackPiece.Bend(-90f, 10f),
        3 => TrackPiece.Slope(20f, 4f),
        _ => TrackPiece.Slope(20f, -4f),
    };

    internal static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tol, $"expected {expected}, got {actual}");
    }
}
