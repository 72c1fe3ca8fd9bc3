/*
 * Checks what the animation events of a running or punching monster set off: footstep events,
 * sounds, dust puffs and enemy punches. Most tests take a monster from Running, change a switch on
 * its trigger, step frames and count sounds by key. The last test builds a bare world instead, to
 * measure allocation without the rest of the game. The dust counter is static, so tests compare it
 * with a value taken beforehand.
 */
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Events;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using static ChimeraRun.Game.Player.Animation.AnimationRows;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>
/// The shared collection keeps these tests from running in parallel, which would disturb the static
/// dust counter.
/// </summary>
[Collection("World")]
public sealed class AnimationEventTriggerTests
{
    private static readonly AnimationClip Run = LocomotionClips.Run();

    /// <summary>
    /// The Run row has a fade of 0, so the clip plays at full weight from its first frame and its
    /// foot events come at predictable times.
    /// </summary>
    private static AnimatedMonster Running()
    {
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Run, Run, 0f) });
        m.States.PlayAnimationState(AnimatorState.Run);
        return m;
    }

    [Fact]
    public void Each_foot_lands_once_per_loop_with_dust_and_a_footstep()
    {
        var m = Running();
        var steps = new List<string>();
        // The socket's object name tells which foot landed, so the list below checks the left and
        // right order as well as the count.
        GameEventHandler<Footstep> heard = (in Footstep e) => steps.Add(e.Socket.GameObject.Name);
        m.World.Events.Subscribe(heard);
        // Other tests may have made puffs already; only the difference counts.
        var made = AnimatedMonster.TestDust.Made;
        // Three whole loops, stopping just short of the fourth left strike.
        var frames = (int)(3 * Run.Length * 60f) - 1;
        m.Frames(frames);
        m.World.Events.Unsubscribe(heard);

        Assert.Equal(new[] { "LFoot", "RFoot", "LFoot", "RFoot", "LFoot", "RFoot" }, steps);
        Assert.Equal(6, m.SoundsOf(SoundKeys.Footstep));
        // A puff lives shorter than a stride: one pooled puff serves every step.
        Assert.Equal(1, AnimatedMonster.TestDust.Made - made);
    }

    [Fact]
    public void Falling_silences_running_steps_but_not_explicit_foot_events_and_lava_changes_the_sound()
    {
        var m = Running();
        // This switch mutes steps that come from the running clip; the direct FootL and FootR
        // calls below still sound.
        m.Trigger.IsStepsOn = false;
        m.Frames(60);
        Assert.Equal(0, m.SoundsOf(SoundKeys.Footstep));

        m.Trigger.FootL();
        m.Trigger.FootR();
        Assert.Equal(2, m.SoundsOf(SoundKeys.Footstep));

        m.Trigger.IsStepsOn = true;
        m.Trigger.IsLavaSlowed = true;
        m.Frames(40);
        Assert.True(m.SoundsOf(SoundKeys.Lava) >= 2);
        // Still the two from the direct calls: on lava the sound replaces the footstep and is not
        // added to it.
        Assert.Equal(2, m.SoundsOf(SoundKeys.Footstep));
    }

    [Fact]
    public void Other_models_kick_up_dust_silently_and_punch_and_flask_events_sound_as_asked()
    {
        var m = Running();
        // Without isPlayer the feet still raise dust but make no sound.
        m.Trigger.isPlayer = false;
        var made = AnimatedMonster.TestDust.Made;
        m.Frames(40);
        Assert.Equal(0, m.SoundsOf(SoundKeys.Footstep));
        Assert.True(AnimatedMonster.TestDust.Made > made);

        m.Trigger.BossPunch();
        Assert.Equal(1, m.SoundsOf(SoundKeys.Punch));
        m.Trigger.FlaskHit();
        // The first FlaskHit had no popup check set and sounded; this one finds a popup open and
        // stays silent, so the total remains 1.
        var popup = true;
        m.Trigger.isPopupOpen = () => popup;
        m.Trigger.FlaskHit();
        Assert.Equal(1, m.SoundsOf(SoundKeys.FaskHit));
    }

    [Fact]
    public void An_enemy_steps_silently_and_its_boss_punches_are_heard()
    {
        var m = new AnimatedMonster(EnemyAnimationTable.Build());
        // The monster's own trigger must be off, or it would answer the same clip events as the
        // enemy trigger added next.
        m.Trigger.Enabled = false;
        m.Animator.GameObject.AddComponent<ChimeraRun.Game.Track.Enemies.AnimationEventTriggerEnemy>();
        var made = AnimatedMonster.TestDust.Made;
        // A second state player drives the same animator; the one inside the monster is left idle.
        var states = AnimationStatePlayer.ForEnemy(m.Animator, EnemyAnimationTable.Build());
        states.PlayAnimationState(AnimatorState.Run);
        m.Frames(60);
        Assert.Equal(0, m.SoundsOf(SoundKeys.Footstep));
        Assert.Equal(made, AnimatedMonster.TestDust.Made);
        states.PlayAnimationState(AnimatorState.BossHit1);
        m.Frames(30);
        Assert.Equal(1, m.SoundsOf(SoundKeys.Punch));
    }

    [Fact]
    public void Without_a_dust_template_steps_still_sound()
    {
        var m = Running();
        // A missing template drops only the dust; the sound does not depend on it.
        m.Trigger._dustFx = null;
        var made = AnimatedMonster.TestDust.Made;
        m.Frames(40);
        Assert.Equal(made, AnimatedMonster.TestDust.Made);
        Assert.True(m.SoundsOf(SoundKeys.Footstep) >= 2);
    }

    [Fact]
    public void Running_and_punching_on_the_action_layer_allocates_nothing()
    {
        // A bare world: only the monster runs (with the sound manager its steps call), so whatever is allocated is the animation's.
        var world = new ChimeraRun.Engine.Scene.World(new ChimeraRun.Engine.Services.EngineServices());
        world.CreateObject("SoundManager").AddComponent<SoundManager>();
        var root = world.CreateObject("Monster").Transform;
        var rig = MonsterRig.Build(world, root);
        var animator = root.GameObject.AddComponent<Animator>();
        animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        var trigger = root.GameObject.AddComponent<AnimationEventTrigger>();
        (trigger.leftSocket, trigger.rightSocket) = (rig[PartType.LFoot], rig[PartType.RFoot]);
        trigger._dustFx = new ChimeraRun.Engine.Scene.Template("Dust", go => go.AddComponent<AnimatedMonster.TestDust>());
        var states = new AnimationStatePlayer(animator, PlayerAnimationTable.Build());
        var steps = 0;
        // The delegate and its closure are made here, before measuring, so that subscribing costs
        // nothing in the counted stretch.
        GameEventHandler<Footstep> counted = (in Footstep _) => steps++;
        world.Events.Subscribe(counted);
        states.PlayAnimationState(AnimatorState.Run);
        var punches = 0;
        // Plays one punch and then 40 frames, about 0.67 s, while the run goes on below. Hands
        // alternate: the first call plays AttackLH2, the second AttackRH3.
        void Punch()
        {
            punches++;
            states.PlayAnimationState(punches % 2 == 0 ? AnimatorState.AttackRH3 : AnimatorState.AttackLH2);
            for (var f = 0; f < 40; f++) world.Step(1f / 60f);
        }
        // Warm up: every clip bound, every pool filled.
        for (var i = 0; i < 8; i++) Punch();
        // The counter covers this thread alone, so it sees what the steps allocate here and
        // nothing from other threads.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var stepsBefore = steps;
        for (var i = 0; i < 8; i++) Punch();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Events.Unsubscribe(counted);
        // Exactly zero: a single boxed value or new puff in 320 frames would fail this.
        Assert.Equal(0, allocated);
        // Guards against an empty result: over 15 footsteps in about 5.3 s show that events really
        // fired while allocation was measured.
        Assert.True(steps - stepsBefore > 15);
    }
}
