/*
 * Checks tweens from creation to completion, cancellation and loss of their target. Tests start
 * them through the static Tween methods, often chain settings onto the returned handle, and
 * advance them with Frames, which steps the test's _world. Those calls take no world, so the world
 * must exist before a tween is made; the field initializer sees to that. Expected values often
 * come from counting frames of 1/60 s against the duration, so 30 frames are half a second.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Engine.Tests.Tweens;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because Tween
/// calls reach a world without being given one.
/// </summary>
[Collection("World")]
public class TweenSystemTests
{
    private const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tweens and time start fresh.
    /// </summary>
    private readonly World _world = new(new EngineServices());

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _world.Step(Dt);
    }

    private Transform NewObject() => _world.CreateObject("thing").Transform;

    [Fact]
    public void Move_reaches_its_end_after_its_duration_and_completes_once_after_the_last_update()
    {
        var tr = NewObject();
        var calls = new List<string>();
        Tween.MoveLocal(tr, new Vector3(6, 0, 0), 0.5f)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add("update"))
            .OnComplete(() => calls.Add("complete " + tr.LocalPosition.X));
        // 15 frames are 0.25 s, half of the duration, so x is 3. The next 20 pass the end, and the
        // callbacks must come in order: start, updates, then completion with the final position
        // already written.
        Frames(15);
        Assert.Equal(3f, tr.LocalPosition.X, 3);
        Frames(20);
        Assert.Equal(6f, tr.LocalPosition.X, 4);
        Assert.Equal("start", calls[0]);
        Assert.Equal("complete 6", calls[^1]);
        Assert.Equal("update", calls[^2]);
        Assert.Single(calls, c => c.StartsWith("complete"));
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void Each_transform_kind_writes_its_own_property()
    {
        var parent = NewObject();
        parent.LocalPosition = new Vector3(10, 0, 0);
        var tr = _world.CreateObject("child", parent).Transform;
        Tween.Move(tr, new Vector3(12, 1, 0), 0.1f);
        Tween.Scale(tr, new Vector3(2, 2, 2), 0.1f);
        Tween.RotateLocal(tr, new Vector3(0, 90, 0), 0.1f);
        Frames(10);
        // Move takes a world position: 12 under a parent at x = 10 becomes local 2. Scale and
        // RotateLocal write local values directly.
        Assert.Equal(new Vector3(2, 1, 0), tr.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), tr.LocalScale);
        Assert.Equal(90f, tr.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Rotation_turns_the_short_way_round()
    {
        var tr = NewObject();
        tr.LocalEulerAngles = new Vector3(0, 170, 0);
        Tween.RotateLocal(tr, new Vector3(0, -170, 0), 1f);
        Frames(30);
        // Halfway along the 20 degree turn through 180, not the 340 degree one through 0.
        Assert.Equal(180f, MathF.Abs(tr.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void Value_colour_and_getter_setter_tweens_hand_out_interpolated_values()
    {
        var seen = 0f;
        var colour = Color.Black;
        var anchored = new Vector2(0, 0);
        Tween.Value(null, 10f, 20f, 1f, v => seen = v);
        Tween.To(null, () => colour, c => colour = c, Color.White, 1f);
        Tween.To(null, () => anchored, v => anchored = v, new Vector2(100, -50), 1f);
        Frames(30);
        Assert.Equal(15f, seen, 3);
        Assert.Equal(0.5f, colour.G, 3);
        Assert.Equal(50f, anchored.X, 3);
        Assert.Equal(-25f, anchored.Y, 3);
        Frames(40);
        Assert.Equal(20f, seen);
        Assert.Equal(Color.White, colour);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        var tr = NewObject();
        var started = false;
        Tween.MoveLocal(tr, new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f).OnStart(() => started = true);
        Frames(20);
        Assert.False(started);
        Assert.Equal(0f, tr.LocalPosition.X);
        tr.LocalPosition = new Vector3(8, 0, 0);
        // Frame 31 is just past the 0.5 s delay. Starting from 8, x is near 8.07; a start read at
        // creation would give about 0.33 and fall outside the range.
        Frames(11);
        Assert.True(started);
        Assert.InRange(tr.LocalPosition.X, 8f, 8.5f);
        Frames(30);
        Assert.Equal(10f, tr.LocalPosition.X, 4);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_is_stopped_and_scaled_ones_wait()
    {
        _world.Time.TimeScale = 0f;
        var scaled = 0f;
        var unscaled = 0f;
        var delayedCalls = 0;
        Tween.Value(null, 0f, 1f, 0.5f, v => scaled = v);
        Tween.Value(null, 0f, 1f, 0.5f, v => unscaled = v).SetUnscaledTime().SetDelay(0.25f);
        Tween.DelayedCall(null, 0.1f, () => delayedCalls++).SetUnscaledTime();
        // One second passes unscaled: 0.25 s of delay plus 0.5 s of duration end at 0.75 s, while
        // the scaled tween sees no time at all.
        Frames(60);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.Equal(1, delayedCalls);
    }

    [Fact]
    public void Cancel_by_target_stops_all_its_tweens_without_completion_unless_asked()
    {
        var tr = NewObject();
        var other = NewObject();
        var completions = 0;
        Tween.MoveLocal(tr, Vector3.One, 1f).OnComplete(() => completions++);
        Tween.Scale(tr, Vector3.Zero, 1f).OnComplete(() => completions++);
        Tween.DelayedCall(tr.GameObject, 0.5f, () => completions++);
        var survivor = Tween.MoveLocal(other, Vector3.One, 1f);
        Frames(5);
        Assert.True(Tween.IsTweening(tr));
        // A transform, its scene object and its components all name the same target.
        Assert.Equal(3, Tween.Cancel(tr.GameObject));
        Assert.False(Tween.IsTweening(tr));
        Assert.True(survivor.IsAlive);
        Frames(120);
        Assert.Equal(0, completions);

        Tween.MoveLocal(tr, new Vector3(4, 0, 0), 1f).OnComplete(() => completions++);
        // Completing on cancel writes the end value and runs the callback inside the call; the
        // later frames check that it does not run again.
        Tween.Cancel(tr, complete: true);
        Assert.Equal(1, completions);
        Assert.Equal(4f, tr.LocalPosition.X);
        Frames(70);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_dead_handle_ignores_calls_even_after_its_tween_object_is_reused()
    {
        var tr = NewObject();
        var first = Tween.MoveLocal(tr, Vector3.One, 0.1f);
        Frames(10);
        Assert.False(first.IsAlive);
        // The second tween may take over the finished one's object, so the old handle must
        // recognise that its tween is gone; otherwise Kill or SetEase would hit the new one.
        var second = Tween.MoveLocal(tr, new Vector3(5, 0, 0), 1f);
        first.Kill();
        first.SetEase(Ease.Punch);
        Assert.True(second.IsAlive);
        Assert.Equal(Ease.Linear, second.Ease);
        Assert.False(default(TweenHandle).IsAlive);
        default(TweenHandle).SetEase(Ease.InBack).Kill(true);
    }

    [Fact]
    public void Punch_scale_bounces_and_ends_where_it_started()
    {
        var tr = NewObject();
        var peak = 0f;
        // Punch reaches the target of 1.15 on the way and returns, so the scale must end exactly
        // at 1 rather than at the value passed in.
        Tween.Scale(tr, new Vector3(1.15f, 1.15f, 1.15f), 0.3f).SetEase(Ease.Punch).OnUpdate(() => peak = MathF.Max(peak, tr.LocalScale.X));
        Frames(30);
        Assert.Equal(1.15f, peak, 2);
        Assert.Equal(Vector3.One, tr.LocalScale);
    }

    [Fact]
    public void Curve_ease_replaces_the_ease_kind_and_a_missing_curve_keeps_it()
    {
        var v = 0f;
        var tween = Tween.Value(null, 0f, 10f, 1f, x => v = x).SetEase(Ease.OutCubic).SetEase((AnimationCurve?)null);
        Assert.Equal(Ease.OutCubic, tween.Ease);
        // The curve value is the fraction of the way from 0 to 10: 1 at half time gives 10, and 0
        // at the end brings v back to the start.
        tween.SetEase(new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0)));
        Frames(30);
        Assert.Equal(10f, v, 2);
        Frames(40);
        Assert.Equal(0f, v, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 1f)]  // after 2.5 cycles: halfway through the third, ends at the end
    [InlineData(LoopType.Yoyo, 3, 0.5f, 1f)]     // forward, back, forward
    [InlineData(LoopType.Yoyo, 2, 0f, 0f)]       // forward, back: already over, on the start
    public void Loops_play_their_cycles_then_complete(LoopType type, int cycles, float afterTwoAndAHalf, float atEnd)
    {
        var v = -1f;
        var completions = 0;
        Tween.Value(null, 0f, 1f, 1f, x => v = x).SetLoops(cycles, type).OnComplete(() => completions++);
        // 150 frames are 2.5 s of one-second cycles; the next 60 go past the third cycle, to 3.5
        // s.
        Frames(150);
        Assert.Equal(afterTwoAndAHalf, v, 2);
        Frames(60);
        Assert.Equal(atEnd, v, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_yoyo_runs_until_killed()
    {
        var v = 0f;
        var tween = Tween.Value(null, 0f, 1f, 0.5f, x => v = x).SetLoops(-1, LoopType.Yoyo);
        // 0.75 s is one and a half cycles, so the value is on its way back at 0.5. Kill must leave
        // it there.
        Frames(45);
        Assert.Equal(0.5f, v, 2);
        Assert.True(tween.IsAlive);
        tween.Kill();
        Frames(10);
        Assert.Equal(0.5f, v, 2);
    }

    [Fact]
    public void Destroyed_targets_stop_their_tweens_silently()
    {
        var tr = NewObject();
        var completed = false;
        var handle = Tween.MoveLocal(tr, Vector3.One, 0.5f).OnComplete(() => completed = true);
        Frames(3);
        _world.Destroy(tr.GameObject);
        Frames(60);
        Assert.False(handle.IsAlive);
        Assert.False(completed);
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_only_its_own_tween()
    {
        var ok = 0f;
        Tween.Value(null, 0f, 1f, 0.2f, _ => throw new InvalidOperationException("boom"));
        Tween.Value(null, 0f, 1f, 0.2f, x => ok = x);
        Frames(20);
        Assert.Equal(1f, ok);
        // One log entry over 20 frames shows that the tween stopped at its first throw; the other
        // still reaches 1.
        Assert.Equal(1, _world.Services.Log.CountOf("boom"));
    }

    [Fact]
    public void Tweens_started_from_a_completion_chain_in_later_frames()
    {
        var tr = NewObject();
        var secondStarted = -1L;
        // Zero-length tweens finish in their first frame. The scale tween is made during frame 1
        // but starts in frame 2, so a chain of zero-length tweens cannot loop forever within one
        // step.
        Tween.MoveLocal(tr, Vector3.One, 0f).OnComplete(() =>
            Tween.Scale(tr, Vector3.Zero, 0f).OnStart(() => secondStarted = _world.Time.FrameCount));
        Frames(1);
        Assert.Equal(Vector3.One, tr.LocalPosition);
        Assert.Equal(-1L, secondStarted);
        Frames(1);
        Assert.Equal(2L, secondStarted);
    }

    [Fact]
    public void Steady_tweening_allocates_nothing()
    {
        var tr = NewObject();
        Action restart = null!;
        // The lambda captures the variable restart, which is assigned before the first call, so it
        // can pass itself on. Reusing that one delegate avoids a new allocation at the restarts,
        // which come every few frames.
        restart = () => Tween.Scale(tr, Vector3.One * 2f, 0.05f).SetEase(Ease.Punch).OnComplete(restart);
        restart();
        var value = 0f;
        Action<float> set = x => value = x;
        Tween.Value(null, 0f, 1f, 1f, set).SetLoops(-1, LoopType.Yoyo);
        Frames(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Unloading_the_scene_stops_every_tween()
    {
        var calls = 0;
        Tween.DelayedCall(null, 0.1f, () => calls++);
        _world.UnloadAll();
        // 20 frames are well past the 0.1 s delay, so the call would have run had unloading left
        // it alive.
        Frames(20);
        Assert.Equal(0, calls);
    }
}
