/*
 * Checks how an Animator samples, blends, layers and reports clips, by stepping a World and
 * reading the rig's bones back. The constructor builds the rig, adds the Animator and registers
 * the test object as a listener, so the names of raised events collect in _heard. A test then
 * starts clips, advances time with Frames, and compares bone transforms, GetState or callback
 * counts with values worked out from the clips' keys. Those values depend on the 1/60 s step:
 * changing Dt, a clip's length or a key moves the expected numbers of several tests.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Animation;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, so this class takes
/// turns with the others marked "World".
/// </summary>
[Collection("World")]
public class AnimatorTests : IAnimationEventListener
{
    /// <summary>
    /// One step in seconds; 15 frames make 0.25 s, 30 make 0.5 s and 60 make a full second.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly World _world = new(new EngineServices());
    private readonly Transform _model;
    private readonly Animator _animator;
    /// <summary>
    /// Event names in the order they were raised. Tests clear it to judge only what follows.
    /// </summary>
    private readonly List<string> _heard = new();

    // Holds the arm at 80 degrees about X; the hips at height 2.
    private readonly AnimationClip _raise = new AnimationClip("Raise", 1f, loop: true)
        .Rotate("ArmL", (0f, new Vector3(80, 0, 0)), (1f, new Vector3(80, 0, 0)))
        .Move("Hips", (0f, new Vector3(0, 2, 0)), (1f, new Vector3(0, 2, 0)));

    /// <summary>
    /// Same bones as _raise with the arm at 0 and the hips at 1, so an even blend of the two reads
    /// 40 degrees and height 1.5.
    /// </summary>
    private readonly AnimationClip _lower = new AnimationClip("Lower", 1f, loop: true)
        .Rotate("ArmL", (0f, Vector3.Zero), (1f, Vector3.Zero))
        .Move("Hips", (0f, new Vector3(0, 1, 0)), (1f, new Vector3(0, 1, 0)));

    /// <summary>
    /// Animates only the left leg, which lets tests see that the hips and head are left alone. Its
    /// events sit at the seam and the middle of the loop.
    /// </summary>
    private readonly AnimationClip _walk = new AnimationClip("Walk", 1f, loop: true)
        .Rotate("LegL", (0f, new Vector3(-30, 0, 0)), (0.5f, new Vector3(30, 0, 0)), (1f, new Vector3(-30, 0, 0)))
        .Event(0f, "FootL")
        .Event(0.5f, "FootR");

    /// <summary>
    /// A one-shot: it does not loop. The spine finishes at 20 degrees instead of returning to zero,
    /// so a held end pose can be told from the start pose.
    /// </summary>
    private readonly AnimationClip _punch = new AnimationClip("Punch", 0.5f)
        .Rotate("ArmL", (0f, Vector3.Zero), (0.25f, new Vector3(0, 80, 0)), (0.5f, Vector3.Zero))
        .Rotate("Spine", (0f, Vector3.Zero), (0.5f, new Vector3(0, 20, 0)))
        .Event(0.25f, "Hit");

    /// <summary>
    /// xUnit creates a new instance for each test, so no pose, log or heard event carries over from
    /// one test to the next.
    /// </summary>
    public AnimatorTests()
    {
        _model = Rig.Build(_world);
        _animator = _model.GameObject.AddComponent<Animator>();
        _animator.AddListener(this);
    }

    void IAnimationEventListener.OnAnimationEvent(AnimationEvent e) => _heard.Add(e.Name);

    /// <summary>
    /// Find returns null for an unknown name, so a misspelt bone shows up as a null reference in
    /// the test that uses it.
    /// </summary>
    private Transform Bone(string name) => _animator.Skeleton.Find(name)!;

    /// <summary>
    /// Advances the whole world rather than calling the animator, so component enabling and update
    /// order count as they do in the game.
    /// </summary>
    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _world.Step(Dt);
    }

    [Fact]
    public void Skeleton_finds_bones_by_name_under_the_model()
    {
        var s = _animator.Skeleton;
        Assert.Equal(10, s.BoneCount);
        Assert.Equal("HandL", s.Find("HandL")!.GameObject.Name);
        Assert.Null(s.Find("Tail"));
        // The hand hangs below the spine and the foot does not; the mask tests need this split.
        Assert.True(s.IsWithin(s.IndexOf("HandL"), s.IndexOf("Spine")));
        Assert.False(s.IsWithin(s.IndexOf("FootL"), s.IndexOf("Spine")));
    }

    [Fact]
    public void Cross_fade_blends_by_weight_and_settles_on_the_new_clip()
    {
        _animator.Play(_raise);
        Frames(2);
        Assert.Equal(2f, Bone("Hips").LocalPosition.Y, 4);
        _animator.CrossFade(_lower, 0.5f);
        // 15 frames are 0.25 s, half of the 0.5 s fade: the hips stand midway between 2 and 1, the
        // arm midway between 80 and 0.
        Frames(15);
        var info = _animator.GetState();
        Assert.Same(_lower, info.Clip);
        Assert.Equal(0.5f, info.Weight, 2);
        Assert.Equal(1.5f, Bone("Hips").LocalPosition.Y, 1);
        Assert.Equal(40f, Bone("ArmL").LocalEulerAngles.X, 0);
        // 35 frames in all, or 0.58 s, so the fade is over and the old clip must leave no trace in
        // the pose.
        Frames(20);
        Assert.Equal(1f, Bone("Hips").LocalPosition.Y, 4);
        Assert.Equal(0f, Bone("ArmL").LocalEulerAngles.X, 2);
        Assert.Equal(1f, _animator.GetState().Weight);
    }

    [Fact]
    public void Upper_layer_moves_only_the_bones_of_its_mask()
    {
        _animator.SetLayerMask(1, new BoneMask("Spine"));
        _animator.Play(_walk);
        _animator.Play(_raise, layer: 1);
        Frames(10);
        // The arm (under the spine) follows layer 1; the hips and legs stay with the base walk.
        Assert.Equal(80f, Bone("ArmL").LocalEulerAngles.X, 2);
        // _raise also moves the hips, to 2. They stay at 1 because the hips are outside the spine
        // mask and _walk has no track for them.
        Assert.Equal(1f, Bone("Hips").LocalPosition.Y, 4);
        Assert.Equal(_walk.Tracks[0].Sample(10 * Dt).X, Bone("LegL").LocalEulerAngles.X, 2);
        // Guards the check above: a leg that never moved could otherwise pass with both sides near
        // zero.
        Assert.True(MathF.Abs(Bone("LegL").LocalEulerAngles.X) > 5f);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
    }

    [Fact]
    public void Upper_layer_weight_blends_over_the_base_and_fading_it_out_stops_it()
    {
        _animator.SetLayerMask(1, new BoneMask("Spine"));
        _animator.Play(_lower);
        _animator.Play(_raise, layer: 1);
        _animator.SetLayerWeight(1, 0.5f);
        Frames(2);
        // Half of layer 1's 80 degrees over the base layer's 0 gives 40.
        Assert.Equal(40f, Bone("ArmL").LocalEulerAngles.X, 1);
        // The fade lasts 15 frames; the 20 stepped next leave room for the layer to reach zero and
        // stop.
        _animator.FadeLayer(1, 0f, 0.25f);
        Frames(20);
        Assert.Equal(0f, Bone("ArmL").LocalEulerAngles.X, 2);
        Assert.False(_animator.GetState(1).IsPlaying);
        // Playing on a silent layer brings it back.
        _animator.CrossFade(_raise, 0.1f, 1);
        Frames(10);
        Assert.Equal(1f, _animator.GetLayerWeight(1));
        Assert.Equal(80f, Bone("ArmL").LocalEulerAngles.X, 2);
    }

    [Fact]
    public void End_callback_runs_once_per_play_of_a_one_shot_and_the_pose_holds()
    {
        var ends = 0;
        _animator.Play(_punch, onEnd: () => ends++);
        // Twice the clip's 30 frames, so a callback that repeated after the end would be counted.
        Frames(60);
        Assert.Equal(1, ends);
        Assert.Equal(1f, _animator.GetState().NormalizedTime);
        Assert.Equal(20f, Bone("Spine").LocalEulerAngles.Y, 2);
        // Adding 10 tells the two callbacks apart: 11 means each ran exactly once, while a repeat
        // of the first would give 12.
        _animator.CrossFade(_punch, 0.1f, onEnd: () => ends += 10);
        Frames(60);
        Assert.Equal(11, ends);
    }

    [Fact]
    public void A_looping_clip_ends_once_and_a_replaced_clip_never_ends()
    {
        var walkEnds = 0;
        var punchEnds = 0;
        _animator.Play(_walk, onEnd: () => walkEnds++);
        // 200 frames are 3.33 passes of the clip. The callback belongs to the first pass only,
        // while NormalizedTime goes on counting whole passes instead of wrapping to 0..1.
        Frames(200);
        Assert.Equal(1, walkEnds);
        Assert.True(_animator.GetState().NormalizedTime > 3f);
        _animator.Play(_punch, onEnd: () => punchEnds++);
        // Five frames are 0.08 s of a 0.5 s punch, so it is replaced well before its end; the 60
        // frames that follow would expose a late callback.
        Frames(5);
        _animator.CrossFade(_walk, 0.2f);
        Frames(60);
        Assert.Equal(0, punchEnds);
    }

    [Fact]
    public void Events_fire_once_per_pass_including_at_the_loop_wrap()
    {
        _animator.Play(_walk);
        // An event at time zero is raised by the first step, not skipped as already passed.
        Frames(1);
        Assert.Equal(new[] { "FootL" }, _heard);
        Frames(60);  // past one second: FootR at 0.5, FootL again at the wrap
        Assert.Equal(new[] { "FootL", "FootR", "FootL" }, _heard);
        _heard.Clear();
        // Clip time goes from about 1.02 to 2.02 s, crossing 1.5 and 2.0. Each frame covers a
        // sixth of a second, so events must be found by the range crossed, not by an exact time.
        _animator.Speed = 10f;
        Frames(6);   // a whole second of clip in six frames: both feet once more
        Assert.Equal(new[] { "FootR", "FootL" }, _heard);
    }

    [Fact]
    public void Only_the_newest_clip_of_a_layer_raises_events()
    {
        _animator.Play(_walk);
        Frames(10);
        _heard.Clear();
        _animator.CrossFade(_punch, 0.5f);
        // The punch reaches 0.42 s and passes its hit at 0.25. The walk, still fading out, would
        // pass FootR at 0.5 on its way to 0.58, yet must stay silent.
        Frames(25);
        Assert.Equal(new[] { "Hit" }, _heard);
    }

    [Fact]
    public void State_speed_and_global_speed_multiply()
    {
        _animator.Speed = 2f;
        _animator.Play(_walk, speed: 1.5f);
        // 0.1 s of world time at 2 x 1.5 gives 0.3 s of clip time. GetState reports only the
        // state's own 1.5.
        Frames(6);
        var info = _animator.GetState();
        Assert.Equal(1.5f, info.Speed);
        Assert.Equal(0.3f, info.Time, 3);
        _animator.SetStateSpeed(0, 0f);
        Frames(6);
        Assert.Equal(0.3f, _animator.GetState().Time, 3);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_pose_for_others_to_drive()
    {
        _animator.Play(_walk);
        Frames(10);
        _animator.Enabled = false;
        var frozen = Bone("LegL").LocalRotation;
        Frames(10);
        Assert.Equal(frozen, Bone("LegL").LocalRotation);
        // Writing the bone by hand shows that a disabled animator does not put its last pose back.
        Bone("LegL").LocalRotation = Quaternion.Identity;
        Frames(3);
        Assert.Equal(Quaternion.Identity, Bone("LegL").LocalRotation);
    }

    [Fact]
    public void Bones_no_clip_animates_are_left_to_the_game()
    {
        Bone("Head").LocalScale = new Vector3(2, 2, 2);
        _animator.Play(_walk);
        Frames(5);
        Assert.Equal(new Vector3(2, 2, 2), Bone("Head").LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), Bone("Hips").LocalPosition);
    }

    [Fact]
    public void Fixed_speed_fade_keeps_a_playing_clip_going_and_from_start_restarts_it()
    {
        _animator.Play(_walk);
        Frames(12);
        // Fading to the clip already playing keeps its 0.2 s, the 12 frames played so far.
        _animator.CrossFade(_walk, 0.2f);
        Assert.Equal(0.2f, _animator.GetState().Time, 3);
        _animator.CrossFade(_walk, 0.2f, mode: FadeMode.FromStart);
        Assert.Equal(0f, _animator.GetState().Time);
        Assert.Equal(0f, _animator.GetState().Weight);
        // 0.1 s of the 0.2 s fade, hence half weight.
        Frames(6);
        Assert.Equal(0.5f, _animator.GetState().Weight, 2);
    }

    [Fact]
    public void Bad_layers_and_missing_clips_are_logged_and_ignored()
    {
        _animator.Play(_walk, layer: 7);
        _animator.Play(null!);
        Frames(2);
        Assert.True(_world.Services.Log.Contains("has no layer 7"));
        Assert.True(_world.Services.Log.Contains("no clip"));
        // Neither refused call may have started anything on the base layer.
        Assert.False(_animator.GetState().IsPlaying);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_end_callback_still_runs()
    {
        var ends = 0;
        _animator.AddListener(new Thrower());
        _animator.Play(_punch, onEnd: () => ends++);
        // 40 frames pass both the hit at 0.25 s and the end at 0.5 s, so the exception comes
        // before the callback that must still run.
        Frames(40);
        Assert.Equal(1, ends);
        Assert.True(_world.Services.Log.Contains("animation event 'Hit'"));
    }

    [Fact]
    public void Steady_animation_allocates_nothing()
    {
        var counter = new Counter();
        // This listener appends to a list, and the list's growth would count as allocation;
        // Counter only raises a number.
        _animator.RemoveListener(this);
        _animator.AddListener(counter);
        _animator.SetLayerMask(1, new BoneMask("Spine"));
        _animator.Play(_walk);
        _animator.CrossFade(_raise, 0.3f, layer: 1);
        var ends = 0;
        // Declared before it is assigned because the lambda passes itself as the next end
        // callback, restarting the punch each time it finishes.
        Action again = null!;
        again = () => { ends++; _animator.CrossFade(_punch, 0.1f, 1, FadeMode.FromStart, 1f, again); };
        again();
        // Leaves one-time allocations of the first plays out of the measured stretch.
        Frames(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the punch really kept ending and restarting, so the zero was not measured on
        // an idle animator.
        Assert.True(ends > 5);
        Assert.True(counter.Count > 5);
    }

    private sealed class Counter : IAnimationEventListener
    {
        public int Count;

        public void OnAnimationEvent(AnimationEvent e) => Count++;
    }

    private sealed class Thrower : IAnimationEventListener
    {
        public void OnAnimationEvent(AnimationEvent e) => throw new InvalidOperationException("listener broke");
    }
}
