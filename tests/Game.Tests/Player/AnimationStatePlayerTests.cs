/*
 * Checks how AnimationStatePlayer turns a state into a clip: which table row wins, which layer it
 * plays on, how it fades, at what speed, and what follows when it ends. Tests build small tables
 * of rows, play states on an AnimatedMonster, step frames at 60 a second and read back the clip,
 * the layer weight or the limb angles. The clips hold still poses, so an angle tells which clip
 * drives a limb. The base layer is 0 and the action layer 1.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player;
using static ChimeraRun.Game.Player.Animation.AnimationRows;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class AnimationStatePlayerTests
{
    // Simple clips whose poses are easy to read back: a hold of the left arm and the left thigh at an angle.
    private static AnimationClip Hold(string name, float armX, float legX, float length = 1f, bool loop = true) => new AnimationClip(name, length, loop)
        .Rotate(nameof(PartType.LArm), (0f, new Vector3(armX, 0, 0)), (length, new Vector3(armX, 0, 0)))
        .Rotate(nameof(PartType.LUpLeg), (0f, new Vector3(legX, 0, 0)), (length, new Vector3(legX, 0, 0)));

    /// <summary>
    /// The X angles differ on purpose: idle holds 0, run -40 for arm and leg, and punch -90 for the
    /// arm but 20 for the leg.
    /// </summary>
    private static readonly AnimationClip IdleClip = Hold("Idle", 0, 0);
    private static readonly AnimationClip RunClip = Hold("Run", -40, -40);
    /// <summary>
    /// It does not loop and lasts 0.3 s, or 18 frames; the frame counts in the tests build on that.
    /// </summary>
    private static readonly AnimationClip PunchClip = Hold("Punch", -90, 20, 0.3f, loop: false);

    private static float ArmX(AnimatedMonster m) => m.Rig[PartType.LArm]!.LocalEulerAngles.X;
    private static float LegX(AnimatedMonster m) => m.Rig[PartType.LUpLeg]!.LocalEulerAngles.X;

    [Fact]
    public void Override_rows_win_and_a_missing_state_is_logged_and_changes_nothing()
    {
        var ownRun = Hold("OwnRun", -20, -20);
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Idle, IdleClip), Whole(AnimatorState.Run, RunClip) });
        // Both tables hold Run; the override must win although the shared row is also valid.
        m.States.Overrides = new List<StateAndClip> { Whole(AnimatorState.Run, ownRun) };
        Assert.True(m.States.PlayAnimationState(AnimatorState.Run));
        m.Frames(30);
        Assert.Same(ownRun, m.BaseClip);

        var called = false;
        Assert.False(m.States.PlayAnimationState(AnimatorState.Jump, () => called = true));
        // Ninety frames outlast the one-second run clip, so a callback wrongly kept for the
        // missing state would have had time to fire.
        m.Frames(90);
        Assert.True(m.Game.Host.Services.Log.Contains("No data for state - Jump"));
        Assert.Same(ownRun, m.BaseClip);
        Assert.False(called);
    }

    [Fact]
    public void A_whole_body_row_calls_back_then_chains_its_follow_up_from_the_shared_table_only()
    {
        var m = new AnimatedMonster(new List<StateAndClip>
        {
            Whole(AnimatorState.AttackPush, PunchClip, 0.1f, after: AnimatorState.Idle),
            Whole(AnimatorState.Idle, IdleClip),
        });
        var order = new List<string>();
        // Records the base clip at the moment of the callback. "end:Punch" shows that it runs
        // before the follow-up replaces the clip.
        m.States.PlayAnimationState(AnimatorState.AttackPush, () => order.Add("end:" + m.BaseClip!.Name));
        m.Frames(25);
        Assert.Same(IdleClip, m.BaseClip);
        Assert.Equal(new[] { "end:Punch" }, order);

        // A follow-up that only the model's own table holds is not found.
        m.States.Overrides = new List<StateAndClip>
        {
            Whole(AnimatorState.LabDestroyHit, PunchClip, 0.1f, after: AnimatorState.FinalFlex),
            Whole(AnimatorState.FinalFlex, RunClip),
        };
        m.States.PlayAnimationState(AnimatorState.LabDestroyHit);
        m.Frames(40);
        // With no follow-up found, the finished punch stays on the base layer.
        Assert.Same(PunchClip, m.BaseClip);
        Assert.True(m.Game.Host.Services.Log.Contains("No data for state - FinalFlex"));
    }

    [Fact]
    public void An_action_layer_row_moves_the_upper_body_only_and_fades_its_layer_out_when_done()
    {
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Run, RunClip), Action(AnimatorState.AttackRH3, PunchClip, 0.1f) });
        m.States.PlayAnimationState(AnimatorState.Run);
        var ends = 0;
        m.States.PlayAnimationState(AnimatorState.AttackRH3, () => ends++);
        // Twelve frames are 0.2 s: past the 0.1 s fade-in and before the clip's end at 0.3 s, so
        // the action layer has full weight.
        m.Frames(12);
        Assert.Equal(-90f, ArmX(m), 1);
        // The punch would turn the thigh to 20; -40 shows that the upper body mask keeps the legs
        // with the run.
        Assert.Equal(-40f, LegX(m), 1);
        m.Frames(14);  // ended at 0.3 s; the layer takes 0.1 s to fade
        Assert.Equal(1, ends);
        Assert.Equal(0f, m.Animator.GetLayerWeight(1));
        // With the layer at weight 0 the arm falls back to the run's pose.
        Assert.Equal(-40f, ArmX(m), 1);
        Assert.Same(RunClip, m.BaseClip);
    }

    [Fact]
    public void An_action_layer_follow_up_plays_on_the_same_layer()
    {
        // A looping pose, so the follow-up is still holding when it is checked.
        var guard = Hold("Guard", -60, 0);
        var m = new AnimatedMonster(new List<StateAndClip>
        {
            Whole(AnimatorState.Run, RunClip),
            Action(AnimatorState.AttackRH1, PunchClip, 0.1f, after: AnimatorState.BattleStanceOneLayer),
            Action(AnimatorState.BattleStanceOneLayer, guard),
        });
        m.States.PlayAnimationState(AnimatorState.Run);
        m.States.PlayAnimationState(AnimatorState.AttackRH1);
        // The punch ends after 18 frames, leaving 22 for the follow-up to fade in fully.
        m.Frames(40);
        Assert.Same(guard, m.Animator.GetState(1).Clip);
        // The weight stays at 1 because a follow-up exists; without one the layer would fade out,
        // as in the test before.
        Assert.Equal(1f, m.Animator.GetLayerWeight(1));
        Assert.Equal(-60f, ArmX(m), 1);
        Assert.Equal(-40f, LegX(m), 1);
    }

    [Fact]
    public void Cross_fade_takes_the_rows_fade_duration()
    {
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Idle, IdleClip), Whole(AnimatorState.Run, RunClip, 0.5f) });
        m.States.PlayAnimationState(AnimatorState.Idle);
        m.Frames(20);
        m.States.PlayAnimationState(AnimatorState.Run);
        // Fifteen frames are 0.25 s, half of the 0.5 s fade, so the thigh is halfway from 0 to
        // -40, at -20.
        m.Frames(15);
        Assert.Equal(0.5f, m.Animator.GetState().Weight, 2);
        Assert.Equal(-20f, LegX(m), 0);
        m.Frames(15);
        Assert.Equal(1f, m.Animator.GetState().Weight);
        Assert.Equal(-40f, LegX(m), 1);
    }

    /// <summary>
    /// The speed lies between min and max by progress: 1 to 2 at 0.5 gives 1.5. The last row has
    /// its min above its max, and 1.25 to 1 at full progress gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f, 1.5f)]
    [InlineData(1f, 2f, 0f, 1f)]
    [InlineData(1.25f, 1f, 1f, 1f)]
    public void Speed_is_picked_by_power_progress_when_the_clip_starts(float min, float max, float progress, float expected)
    {
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Walk, RunClip, speedMin: min, speedMax: max) });
        m.States.Progress = progress;
        m.States.PlayAnimationState(AnimatorState.Walk);
        // Progress changes after the start and must not reach the playing clip; in the first row
        // 0.9 would give 1.9 instead of 1.5.
        m.States.Progress = 0.9f;
        m.Frames(6);
        Assert.Equal(expected, m.Animator.GetState().Speed, 4);
        // Six frames are 0.1 s, so the clip's time is 0.1 times the speed, for example 0.15 in the
        // first row.
        Assert.Equal(0.1f * expected, m.Animator.GetState().Time, 3);
    }

    [Fact]
    public void The_character_runs_at_the_configured_run_speeds_when_they_are_switched_on()
    {
        var table = new List<StateAndClip> { Whole(AnimatorState.Run, RunClip, speedMin: 1f, speedMax: 1f), Whole(AnimatorState.Walk, IdleClip) };
        // The configuration switches the run speeds on from the start, but they apply only once
        // the player also asks for them below.
        var m = new AnimatedMonster(table, "{\"runAltSpeedOn\": 1, \"runSpeedMin\": 2, \"runSpeedMax\": 3}");
        m.States.Progress = 0.5f;
        m.States.PlayAnimationState(AnimatorState.Run);
        Assert.Equal(1f, m.Animator.GetState().Speed);  // an enemy's or a preview's player ignores the switch
        m.States.UsesConfiguredRunSpeed = true;
        m.States.PlayAnimationState(AnimatorState.Run);
        // Now the configured 2 to 3 replace the row's 1 to 1, and progress 0.5 gives 2.5.
        Assert.Equal(2.5f, m.Animator.GetState().Speed);
        m.States.PlayAnimationState(AnimatorState.Walk);
        // Walk keeps its row's speed: the configured range is for Run alone.
        Assert.Equal(1f, m.Animator.GetState().Speed);
    }

    [Fact]
    public void A_girl_model_plays_the_girl_clip_where_the_row_has_one()
    {
        var girlRun = Hold("GirlRun", -30, -30);
        var m = new AnimatedMonster(new List<StateAndClip> { Whole(AnimatorState.Run, RunClip, girl: girlRun), Whole(AnimatorState.Idle, IdleClip) });
        m.States.IsGirl = true;
        m.States.PlayAnimationState(AnimatorState.Run);
        Assert.Same(girlRun, m.BaseClip);
        // Idle has no girl clip, so the ordinary one plays even for a girl model.
        m.States.PlayAnimationState(AnimatorState.Idle);
        Assert.Same(IdleClip, m.BaseClip);
    }

    [Fact]
    public void Enemies_play_at_the_slowest_speed_and_the_preview_at_the_fastest()
    {
        // A fade of 0 lets each new clip be read at once, without stepping a frame.
        var table = new List<StateAndClip> { Whole(AnimatorState.Walk, RunClip, 0f, speedMin: 0.5f, speedMax: 2f) };
        var m = new AnimatedMonster(table);
        // Three players take turns on one animator with the same row: the enemy gets 0.5, the
        // preview 2, and the character at progress 0.5 gets 0.5 + 1.5 * 0.5 = 1.25.
        AnimationStatePlayer.ForEnemy(m.Animator, table).PlayAnimationState(AnimatorState.Walk);
        Assert.Equal(0.5f, m.Animator.GetState().Speed);
        AnimationStatePlayer.ForPreview(m.Animator, table).PlayAnimationState(AnimatorState.Walk);
        Assert.Equal(2f, m.Animator.GetState().Speed);
        AnimationStatePlayer.ForCharacter(m.Animator, table, null, false, 0.5f).PlayAnimationState(AnimatorState.Walk);
        Assert.Equal(1.25f, m.Animator.GetState().Speed);
    }
}
