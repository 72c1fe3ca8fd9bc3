/*
 * Pairs animator states with the clips that play them, one StateAndClip row each, with a fade time
 * and, where needed, a girl's clip, a speed range and a follow-up state. Build calls the clip
 * classes and wraps each result through Whole, for the entire body, or Action, for the layer over
 * the running legs. The other methods name groups of states to pick from, and every state they
 * name has its row in Build, so a state added to a group needs a row as well. Nothing is kept here
 * between calls: each call returns a new list.
 */
using static ChimeraRun.Game.Player.Animation.AnimationRows;
using static ChimeraRun.Game.Player.Animation.AnimatorState;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// The player's animation table: every state the character and the preview monster play. Strikes and
/// flinches taken on the run sit on the action layer so the legs keep running beneath them. A weak
/// monster (low power) runs faster, so its stride is quicker too.
/// </summary>
public static class PlayerAnimationTable
{
    /// <summary>
    /// Speeds run from speedMin at power progress 0 to speedMax at 1, so Run plays at 1.25 for the
    /// weakest monster and 1 for the strongest. ConvertLeg is a Whole row because it moves the
    /// legs, and so needs Run named as its follow-up; ConvertHand and ConvertTorsoHead are Action
    /// rows and leave the stride alone. Boss blows and flinches name BattleStance, which brings the
    /// duel back to its guard. The BattleStance clip is built twice, once for each layer, with
    /// fades of 0.3 and 0.25.
    /// </summary>
    public static List<StateAndClip> Build() => new()
    {
        Whole(BeforeStart, StanceClips.BeforeStart(), 0.3f, girl: StanceClips.BeforeStartGirl()),
        Whole(Idle, StanceClips.Idle(), 0.3f),
        Whole(Run, LocomotionClips.Run(), 0.2f, speedMin: 1.25f, speedMax: 1f, girl: LocomotionClips.RunGirl()),
        Whole(Run2, LocomotionClips.Run2(), 0.2f, speedMin: 1.2f, speedMax: 1f),
        Whole(Walk, LocomotionClips.Walk(), 0.3f),
        Whole(RunBack, LocomotionClips.RunBack(), 0.25f),
        Whole(Jump, JumpClips.Jump(), 0.08f),
        Whole(JumpFlip, JumpClips.JumpFlip(), 0.08f),
        Whole(JumpLand, JumpClips.JumpLand(), 0.06f),
        Whole(RageCyclone, LocomotionClips.RageCyclone(), 0.2f),
        Whole(BattleStance, StanceClips.BattleStance(), 0.3f),
        Whole(LabDestroyWalk, LocomotionClips.LabDestroyWalk(), 0.3f),
        Whole(LabDestroyHit, AttackClips.LabDestroyHit(), 0.1f),
        Whole(ConvertLeg, ReactionClips.ConvertLeg(), 0.15f, after: Run),
        Whole(AttackPush, AttackClips.AttackPush(), 0.12f),
        Whole(Activate, AttackClips.Activate(), 0.2f),
        Whole(Death, ReactionClips.Death(), 0.1f),
        Whole(FinalFlex, StanceClips.FinalFlex(), 0.3f),
        Whole(InShop, StanceClips.InShop(), 0.3f),
        Whole(DanceWin1, DanceClips.DanceWin1(), 0.3f),
        Whole(DanceWin2, DanceClips.DanceWin2(), 0.3f),
        Whole(DanceWin3, DanceClips.DanceWin3(), 0.3f),
        Whole(DanceWin4, DanceClips.DanceWin4(), 0.3f),
        Whole(DanceWin5, DanceClips.DanceWin5(), 0.3f),
        Whole(DanceWin6, DanceClips.DanceWin6(), 0.3f),
        Whole(DanceWin7, DanceClips.DanceWin7(), 0.3f),
        Whole(PlayerHittedByBoss1, ReactionClips.HeadSnap("PlayerHittedByBoss1"), 0.06f, after: BattleStance),
        Whole(PlayerHittedByBoss2, ReactionClips.Doubled("PlayerHittedByBoss2"), 0.06f, after: BattleStance),
        Whole(PlayerHittedByBoss3, ReactionClips.Spun("PlayerHittedByBoss3"), 0.06f, after: BattleStance),
        Whole(PlayerHitBoss1, AttackClips.PlayerHitBoss1(), 0.08f, after: BattleStance),
        Whole(PlayerHitBoss2, AttackClips.PlayerHitBoss2(), 0.08f, after: BattleStance),
        Whole(PlayerHitBoss3, AttackClips.PlayerHitBoss3(), 0.08f, after: BattleStance),
        Action(AttackRH1, AttackClips.AttackRH1()),
        Action(AttackRH2, AttackClips.AttackRH2()),
        Action(AttackRH3, AttackClips.AttackRH3()),
        Action(AttackLH1, AttackClips.AttackLH1()),
        Action(AttackLH2, AttackClips.AttackLH2()),
        Action(AttackLH3, AttackClips.AttackLH3()),
        Action(RageHit, AttackClips.RageHit(), 0.08f),
        Action(TwoHandHit, AttackClips.TwoHandHit()),
        Action(ExtinguisherHit, AttackClips.ExtinguisherHit(), 0.15f),
        Action(InjuredWalk, ReactionClips.InjuredWalk(), 0.08f),
        Action(HittedByPlasma, ReactionClips.HittedByPlasma(), 0.06f),
        Action(ConvertHand, ReactionClips.ConvertHand(), 0.2f),
        Action(ConvertTorsoHead, ReactionClips.ConvertTorsoHead(), 0.2f),
        Action(Roar, ReactionClips.Roar(), 0.2f),
        Action(JumpOneLayer, JumpClips.JumpOneLayer(), 0.12f),
        Action(BattleStanceOneLayer, StanceClips.BattleStance(), 0.25f),
    };

    /// <summary>The punches thrown at a finish wall, one picked per push.</summary>
    public static List<AnimatorState> FinishStates() => new() { AttackRH1, AttackLH1, AttackRH2, AttackLH2 };

    /// <summary>The victory dances, one picked per win.</summary>
    public static List<AnimatorState> FinishDances() => new() { DanceWin1, DanceWin2, DanceWin3, DanceWin4, DanceWin5, DanceWin6, DanceWin7 };

    /// <summary>
    /// The states lead to clips of different lengths, 0.6, 0.7 and 0.65 seconds, so code that waits
    /// for a flinch to end can't assume one fixed time.
    /// </summary>
    public static List<AnimatorState> HittedByBossStates() => new() { PlayerHittedByBoss1, PlayerHittedByBoss2, PlayerHittedByBoss3 };

    /// <summary>
    /// Unlike the wall punches of FinishStates, which are Action rows, these are Whole rows: the
    /// blow takes over the legs too, then hands on to BattleStance.
    /// </summary>
    public static List<AnimatorState> HitBossStates() => new() { PlayerHitBoss1, PlayerHitBoss2, PlayerHitBoss3 };
}
