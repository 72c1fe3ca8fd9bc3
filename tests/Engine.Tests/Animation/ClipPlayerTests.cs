/*
 * Checks ClipPlayer, which plays one clip on the object it is added to and on that object's
 * children, without an Animator or a rig. Each test builds its objects in a fresh World, starts a
 * clip whose track names match the object names, and steps at 1/60 s. One test follows a one-shot
 * to its end, the other stops a loop midway.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Animation;

[Collection("World")]
public class ClipPlayerTests : IAnimationEventListener
{
    private readonly World _world = new(new EngineServices());
    private readonly List<string> _heard = new();

    void IAnimationEventListener.OnAnimationEvent(AnimationEvent e) => _heard.Add(e.Name);

    [Fact]
    public void Plays_a_clip_on_its_own_transforms_and_holds_the_end_pose()
    {
        var chest = _world.CreateObject("Chest").Transform;
        var lid = _world.CreateObject("Lid", chest).Transform;
        var open = new AnimationClip("Open", 0.5f)
            .Rotate("Lid", (0f, Vector3.Zero), (0.5f, new Vector3(-70, 0, 0)))
            .Scale("Chest", (0f, Vector3.One), (0.25f, new Vector3(1.2f, 1.2f, 1.2f)), (0.5f, Vector3.One))
            .Event(0.5f, "Opened");
        var player = chest.GameObject.AddComponent<ClipPlayer>();
        player.AddListener(this);
        var ends = 0;
        player.Play(open, onEnd: () => ends++);
        // 15 steps are 0.25 s, the key where the chest is largest.
        for (var i = 0; i < 15; i++) _world.Step(1f / 60f);
        Assert.True(player.IsPlaying);
        Assert.Equal(1.2f, chest.LocalScale.X, 3);
        // One second in all, twice the clip's length: the event on the very last instant must be
        // raised, and neither it nor the end callback may repeat.
        for (var i = 0; i < 45; i++) _world.Step(1f / 60f);
        Assert.False(player.IsPlaying);
        Assert.Same(open, player.Clip);
        Assert.Equal(1f, player.NormalizedTime);
        Assert.Equal(-70f, lid.LocalEulerAngles.X, 2);
        Assert.Equal(1, ends);
        Assert.Equal(new[] { "Opened" }, _heard);
    }

    [Fact]
    public void Stop_freezes_the_pose_without_the_end_callback()
    {
        var prop = _world.CreateObject("Prop").Transform;
        var spin = new AnimationClip("Spin", 1f, loop: true).Move("Prop", (0f, Vector3.Zero), (1f, new Vector3(0, 1, 0)));
        var player = prop.GameObject.AddComponent<ClipPlayer>();
        var ends = 0;
        player.Play(spin, speed: 2f, onEnd: () => ends++);
        // At double speed this is 0.5 s of clip time, still inside the first pass, so the end
        // callback is not yet due.
        for (var i = 0; i < 15; i++) _world.Step(1f / 60f);
        player.Stop();
        var y = prop.LocalPosition.Y;
        // Had it kept playing, another second would cover two passes and run the callback.
        for (var i = 0; i < 60; i++) _world.Step(1f / 60f);
        Assert.Equal(y, prop.LocalPosition.Y);
        Assert.Equal(0, ends);
    }
}
