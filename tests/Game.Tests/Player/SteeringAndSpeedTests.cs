/*
 * Checks the steering and speed arithmetic on its own, with no booted game. Drag feeds finger
 * movement in, ApplyLateral turns the pending part into sideways offset over repeated calls, and
 * RelaxLean lets the lean fade, so the steering tests loop these calls to let values settle before
 * asserting.
 */
using System.Numerics;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Tests.Player;

public sealed class SteeringAndSpeedTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Speed falls as power rises: half power between 20 and 25 gives 22.5. At 1.5 the straight
    /// line would reach 17.5, so the result is held at 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 25f, 25f)]
    [InlineData(1f, 20f, 25f, 20f)]
    [InlineData(0.5f, 20f, 25f, 22.5f)]
    [InlineData(1.5f, 20f, 25f, 20f)]   // overfull power never runs slower than the minimum
    [InlineData(0f, 25f, 20f, 20f)]     // remote min above max: clamped between the sorted pair
    [InlineData(1f, 25f, 20f, 25f)]
    public void Speed_follows_power_between_the_configured_bounds(float progress, float min, float max, float expected) =>
        Assert.Equal(expected, CharacterSpeed.FromPower(progress, min, max), 3);

    [Fact]
    public void A_drag_across_the_whole_window_crosses_the_whole_track()
    {
        var s = new DragSteering();
        // From the centre, half the reference width is enough to reach the left edge, and a full
        // width then carries the offset to the right one.
        s.Drag(new Vector2(-DragSteering.ReferenceWidth / 2, 0), Dt, following: true);
        for (var i = 0; i < 120; i++) s.ApplyLateral(Dt);
        Assert.Equal(s.minMaxX.X, s.NextXVector.X, 3);

        s.Drag(new Vector2(DragSteering.ReferenceWidth, 0), Dt, following: true);
        for (var i = 0; i < 120; i++) s.ApplyLateral(Dt);
        Assert.Equal(s.minMaxX.Y, s.NextXVector.X, 2);
    }

    [Fact]
    public void The_offset_never_leaves_the_track_and_excess_movement_is_consumed()
    {
        var s = new DragSteering();
        s.Drag(new Vector2(50_000, 0), Dt, following: true);
        for (var i = 0; i < 5; i++) Assert.InRange(s.ApplyLateral(Dt), s.minMaxX.X, s.minMaxX.Y);
        for (var i = 0; i < 300; i++) s.ApplyLateral(Dt);
        Assert.True(s.remainingDelta.Length() < 1e-3f);
        // The consumed excess does not pull the monster back once the finger goes the other way.
        s.Drag(new Vector2(-100, 0), Dt, following: true);
        // Had the surplus of the 50,000 drag survived, this small move left would be swallowed by
        // it and the offset would stay at the right edge.
        for (var i = 0; i < 120; i++) s.ApplyLateral(Dt);
        Assert.True(s.NextXVector.X < s.minMaxX.Y - 0.3f);
    }

    /// <summary>
    /// A movement of exactly 0.1 still counts as none; 0.11 is enough to lean towards its side.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true, 0f)]
    [InlineData(-0.1f, true, 0f)]
    [InlineData(0.11f, true, 1f)]
    [InlineData(-0.11f, true, -1f)]
    [InlineData(5f, false, 0f)]   // no lean before the run
    public void Lean_has_a_dead_zone_and_only_happens_while_running(float dx, bool following, float sign)
    {
        var s = new DragSteering();
        for (var i = 0; i < 10; i++) s.Drag(new Vector2(dx, 0), Dt, following);
        Assert.Equal(sign, MathF.Sign(s.nextYRotate));
    }

    [Fact]
    public void Lean_is_bounded_and_decays_to_zero()
    {
        var s = new DragSteering();
        for (var i = 0; i < 10_000; i++) s.Drag(new Vector2(30, 0), Dt, following: true);
        Assert.InRange(s.nextYRotate, 0.5f, s.maxRotateOffset);
        for (var i = 0; i < 60 * 30; i++) s.RelaxLean(Dt);
        Assert.True(MathF.Abs(s.nextYRotate) < 0.01f);
    }
}
