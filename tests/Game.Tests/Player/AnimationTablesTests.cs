/*
 * Checks the data in the player's and the enemies' animation tables without playing a frame. The
 * first test compares both tables with the states the game asks for and follows every play-after
 * link. The second builds the shared rig in an empty world and tries each clip's tracks against
 * its skeleton, so a misspelt bone or an open loop shows up here. The third reads the player's
 * table alone for layers, footstep events and speeds. Each test builds its own tables, so none
 * depends on another's order.
 */
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using static ChimeraRun.Game.Player.Animation.AnimatorState;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>
/// xUnit runs the classes of one collection one after another, so worlds made here never overlap
/// those of other classes in "World".
/// </summary>
[Collection("World")]
public sealed class AnimationTablesTests
{
    // Every state the character, the obstacles, the finish and the duel ask the player's monster for.
    private static readonly AnimatorState[] PlayerNeeds =
    {
        BeforeStart, Run, Jump, JumpLand, RageCyclone, Roar, BattleStance, LabDestroyWalk, LabDestroyHit, TwoHandHit,
        AttackRH3, AttackLH2, RageHit, InjuredWalk, HittedByPlasma, ConvertHand, ConvertLeg, ConvertTorsoHead, InShop, Death,
    };

    // Every state the enemies, bystanders, gunners, professors and the boss play.
    private static readonly AnimatorState[] EnemyNeeds =
    {
        Idle, Run, AttackRH1, EnemyCrab, GunnerIdle, GunnerJumpLeft, GunnerJumpRight, ProfessorIdle, BattleStance, BossFlyingBack,
    };

    /// <summary>
    /// The states come from the fixed lists above and from the lists the tables themselves offer,
    /// such as the finish dances. A new entry in one of those offered lists is therefore checked
    /// without touching this test.
    /// </summary>
    [Fact]
    public void The_tables_hold_every_state_asked_for_once()
    {
        var player = PlayerAnimationTable.Build();
        var enemies = EnemyAnimationTable.Build();
        var playerLists = PlayerAnimationTable.FinishStates().Concat(PlayerAnimationTable.FinishDances())
            .Concat(PlayerAnimationTable.HittedByBossStates()).Concat(PlayerAnimationTable.HitBossStates());
        var enemyLists = EnemyAnimationTable.BossHitStates().Concat(EnemyAnimationTable.BossHittedStates()).Concat(EnemyAnimationTable.CheerStates());

        Assert.All(PlayerNeeds.Concat(playerLists), s => Assert.NotNull(AnimationStatePlayer.Find(player, s)));
        Assert.All(EnemyNeeds.Concat(enemyLists), s => Assert.NotNull(AnimationStatePlayer.Find(enemies, s)));
        // Fewer distinct states than rows means two rows share a state, and a lookup by state
        // could then serve only one of them.
        Assert.Equal(player.Count, player.Select(r => r._state).Distinct().Count());
        Assert.Equal(enemies.Count, enemies.Select(r => r._state).Distinct().Count());
        // Follow-ups must be found in the same table.
        Assert.All(player.Concat(enemies).Where(r => r._playAfter != None), r =>
            Assert.NotNull(AnimationStatePlayer.Find(player.Contains(r) ? player : enemies, r._playAfter)));
    }

    /// <summary>
    /// Loop ends are compared by the dot product of two rotations. Both signs pass because q and -q
    /// are the same rotation: a turn from 0 to 360 degrees gives -1. The 0.9999 limit allows about
    /// 1.6 degrees of difference, and tracks of other channels are exempt.
    /// </summary>
    [Fact]
    public void Every_clip_fits_the_shared_rig_and_loops_close()
    {
        var world = new World(new EngineServices());
        var root = world.CreateObject("Monster").Transform;
        MonsterRig.Build(world, root);
        // The skeleton is made from the root's bones, so the rig has to be built under the root
        // first.
        var skeleton = new Skeleton(root);
        var rows = PlayerAnimationTable.Build().Concat(EnemyAnimationTable.Build()).ToList();
        foreach (var row in rows)
            foreach (var clip in new[] { row._clip, row._girlClip }.OfType<AnimationClip>())
            {
                Assert.All(clip.Tracks, t => Assert.True(skeleton.IndexOf(t.Bone) >= 0, $"{clip.Name} moves '{t.Bone}', which the rig lacks"));
                Assert.True(clip.Length > 0f, clip.Name);
                // One-shot clips may end in a different pose from the one they began in.
                if (!clip.IsLooping) continue;
                // The pose at the end of a loop is the pose at its start, so it never pops.
                Assert.All(clip.Tracks, t => Assert.True(
                    System.Numerics.Quaternion.Dot(ChimeraRun.Engine.MathUtil.FromEulerDegrees(t.Sample(0f)), ChimeraRun.Engine.MathUtil.FromEulerDegrees(t.Sample(clip.Length))) is > 0.9999f or < -0.9999f
                    || t.Channel != AnimationChannel.Rotation, $"{clip.Name} '{t.Bone}' does not close its loop"));
            }
    }

    [Fact]
    public void Upper_body_actions_leave_the_legs_to_the_run()
    {
        var actions = PlayerAnimationTable.Build().Where(r => !r.twoLayersClip).ToList();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding with no
        // rows.
        Assert.NotEmpty(actions);
        Assert.All(actions, r => Assert.Equal(ActionMasks.ActionLayer, r.layerIndex));
        Assert.Contains(nameof(PartType.Spine2), ActionMasks.UpperBody.Roots);
        // Single throws unless exactly one row plays Run. The two parameters checked below, 0 and
        // 1, must both occur, so a clip with steps for one of them alone fails.
        var running = PlayerAnimationTable.Build().Single(r => r._state == Run);
        Assert.Contains(running._clip.Events, e => e.Name == ClipEvents.EventFoot && e.Parameter == 0);
        Assert.Contains(running._clip.Events, e => e.Name == ClipEvents.EventFoot && e.Parameter == 1);
        // A weak monster runs faster, so its stride is quicker.
        Assert.True(running.speedMin > running.speedMax);
    }
}
