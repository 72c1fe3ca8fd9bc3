/*
 * Pairs each animator state of the enemies and the boss with a clip from the clip classes, and
 * lists the groups of states that are alternatives to one another. Build makes its clips and rows
 * anew on each call. The state lists hold only names, so a state added to one of them also needs
 * its row in Build.
 */
using static ChimeraRun.Game.Player.Animation.AnimationRows;
using static ChimeraRun.Game.Player.Animation.AnimatorState;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>The animation table of the enemies and the boss; enemies play every row at its minimum speed.</summary>
public static class EnemyAnimationTable
{
    /// <summary>
    /// A row with an after names the state that follows it: the boss's hits and hit reactions lead
    /// back to BattleStance, and raising the board leads to ProfessorShowing. The gunner's jumps
    /// name none, and their one-shot clips hold the last pose, so he stays down. HeadSnap, Doubled
    /// and Spun take the clip's name as an argument, which is kept equal to the state's.
    /// </summary>
    public static List<StateAndClip> Build() => new()
    {
        Whole(Idle, StanceClips.Idle(), 0.3f),
        Whole(Run, LocomotionClips.Run(), 0.2f),
        Whole(Walk, LocomotionClips.Walk(), 0.3f),
        Whole(AttackRH1, AttackClips.AttackRH1(), 0.1f),
        Whole(EnemyCrab, LocomotionClips.EnemyCrab(), 0.2f),
        Whole(Cheering1, CheerClips.Cheering1(), 0.3f),
        Whole(Cheering2, CheerClips.Cheering2(), 0.3f),
        Whole(Cheering3, CheerClips.Cheering3(), 0.3f),
        Whole(Cheering4, CheerClips.Cheering4(), 0.3f),
        Whole(Cheering5, CheerClips.Cheering5(), 0.3f),
        Whole(GunnerIdle, StanceClips.GunnerIdle(), 0.3f),
        Whole(GunnerJumpLeft, JumpClips.GunnerJumpLeft(), 0.08f),
        Whole(GunnerJumpRight, JumpClips.GunnerJumpRight(), 0.08f),
        Whole(ProfessorIdle, StanceClips.ProfessorIdle(), 0.3f),
        Whole(ProfessorRaisingBoard, ReactionClips.ProfessorRaisingBoard(), 0.2f, after: ProfessorShowing),
        Whole(ProfessorShowing, ReactionClips.ProfessorShowing(), 0.2f),
        Whole(EnemyHandsUp, StanceClips.EnemyHandsUp(), 0.2f),
        Whole(BattleStance, StanceClips.BattleStance(), 0.3f),
        Whole(BossHit1, AttackClips.BossHit1(), 0.08f, after: BattleStance),
        Whole(BossHit2, AttackClips.BossHit2(), 0.08f, after: BattleStance),
        Whole(BossHit3, AttackClips.BossHit3(), 0.08f, after: BattleStance),
        Whole(BossHitted1, ReactionClips.HeadSnap("BossHitted1"), 0.06f, after: BattleStance),
        Whole(BossHitted2, ReactionClips.Doubled("BossHitted2"), 0.06f, after: BattleStance),
        Whole(BossHitted3, ReactionClips.Spun("BossHitted3"), 0.06f, after: BattleStance),
        Whole(BossFlyingBack, ReactionClips.BossFlyingBack(), 0.06f),
        Whole(Death, ReactionClips.Death(), 0.1f),
        Action(Roar, ReactionClips.Roar(), 0.2f),
    };

    /// <summary>
    /// Each of these has a row in Build that leads back to BattleStance. The list is new on every
    /// call, so a caller may change its copy.
    /// </summary>
    public static List<AnimatorState> BossHittedStates() => new() { BossHitted1, BossHitted2, BossHitted3 };

    public static List<AnimatorState> BossHitStates() => new() { BossHit1, BossHit2, BossHit3 };

    /// <summary>The cheers a bystander picks from.</summary>
    public static List<AnimatorState> CheerStates() => new() { Cheering1, Cheering2, Cheering3, Cheering4, Cheering5 };
}
