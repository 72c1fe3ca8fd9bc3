/*
 * Keeps the crab pacing through a chain of tweens: entering the Crab state starts Walk, and each
 * finished leg calls NextLeg, which starts another while that state lasts. Update leaves the state
 * when the character comes within the runner's stop distance, and contacts lead to Dead or Stoped.
 * The tweens move the ragdoll's root, so Bind must come before OnCreateObstacle. Interacted is
 * separate from the state, so a crab that has stopped can still be struck once.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The crab: an enemy that scuttles sideways to and fro across the track, from one edge of its walk to the
/// other, until the character is on it; it fights like a runner but flies off backwards.
/// </summary>
public sealed class ObstacleEnemyCrab : ObstacleEnemyDefault, IRagdollEnemy, IHitByCharacter, IKnockedAway
{
    public enum EnemyStateCrab
    {
        None = 0,
        Idle = 1,
        Crab = 2,
        Stoped = 3,
        Dead = 4,
    }

    public float maxMove = 4f;
    public float maxMoveTime = 1.5f;
    public AnimationCurve moveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    private EnemyStateCrab currentState = EnemyStateCrab.None;
    /// <summary>
    /// One stored delegate serves all legs, so a new one is not made for each tween.
    /// </summary>
    private readonly Action _nextLeg;

    public ObstacleEnemyCrab() => _nextLeg = NextLeg;

    /// <summary>The limp body (moving root, ragdolls, push), handed over by the figure builder.</summary>
    public EnemyRagdoll Body { get; private set; } = null!;

    public void Bind(EnemyRagdoll body) => Body = body;

    public Vector3 MaxVelocity => Body.MaxVelocity;

    private Transform Root => Body.moveRoot;

    public EnemyStateCrab CurrentState
    {
        get => currentState;
        set
        {
            if (currentState == value) return;
            currentState = value;
            if (value == EnemyStateCrab.Crab)
            {
                PlayAnimationState(AnimatorState.EnemyCrab);
                MaskActionLayer();
                Walk();
            }
            else if (value == EnemyStateCrab.Dead)
            {
                Transform.SetParent(null, keepWorldPose: true);
                // Without this the walk would go on moving the root while the bones are being
                // knocked away.
                Tween.Cancel(Root);
            }
        }
    }

    public override void OnCreateObstacle()
    {
        CurrentState = EnemyStateCrab.Crab;
        var placer = Transform.Parent;
        if (placer == null) return;
        // Moves the sideways offset from the placer to the root with its sign turned: a placer at
        // X 3 goes to 0 and the root to -3. The walk's edges are then measured from the placer's
        // zero line. With no parent the root stays where it is.
        var x = placer.LocalPosition.X;
        placer.LocalPosition = new Vector3(0f, placer.LocalPosition.Y, placer.LocalPosition.Z);
        var p = Root.LocalPosition;
        Root.LocalPosition = new Vector3(-x, p.Y, p.Z);
    }

    /// <summary>One leg of the walk, to the far edge from where the crab stands, quicker the nearer it starts to the middle.</summary>
    private void Walk()
    {
        var root = Root;
        var x = root.LocalPosition.X;
        var target = x < 0f ? maxMove : -maxMove;
        // With maxMove 4 and maxMoveTime 1.5, a start at -4 heads for 4 in 1.5, and a start at 2
        // heads for -4 in 0.75. The test on maxMove avoids dividing by zero.
        var time = maxMove > 0f ? maxMoveTime * MathF.Abs(x) / maxMove : maxMoveTime;
        Tween.Cancel(root);
        Tween.MoveLocal(root, new Vector3(target, root.LocalPosition.Y, root.LocalPosition.Z), time).SetEase(moveCurve).OnComplete(_nextLeg);
    }

    private void NextLeg()
    {
        // Stoped does not cancel the tween, so a leg under way runs to its edge and this check
        // ends the chain there.
        if (currentState == EnemyStateCrab.Crab) Walk();
    }

    protected override void Update()
    {
        if (currentState == EnemyStateCrab.Crab)
        {
            AnimateWhenNear(Root.Position);
            var controller = Player;
            if (controller?.CurrentCharacter != null && Vector3.Distance(controller.PlayerPos(), Root.Position) < ObstacleEnemyBase.StopDistance)
                CurrentState = EnemyStateCrab.Stoped;
        }
        else if (currentState == EnemyStateCrab.Dead) Body.CleanUpWhenUnseen();
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        var controller = Player;
        if (EnemyFeedback.EnemyWins(this, out var run, out var hit))
        {
            // Set before the clips so that the setter's Crab animation cannot start again from
            // NextLeg.
            CurrentState = EnemyStateCrab.Stoped;
            PlayAnimationState(AnimatorState.Idle, () => PlayAnimationState(AnimatorState.AttackRH1));
            controller?.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            return;
        }
        CurrentState = EnemyStateCrab.Dead;
        if (controller != null) controller.PlayAnimationState(EnemyFeedback.PunchFor(Root.Position, controller));
        // The push goes against the crab's forward axis, where the runner's goes along it;
        // TakeBlow scales it by power and counts the kill.
        Body.TakeBlow(run, hit, Vector3.UnitY * 2.5f - Transform.Forward * 50f);
    }

    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        CurrentState = EnemyStateCrab.Dead;
        // A hit from another body gives a fixed push with less lift and leaves power and kills
        // alone.
        Body.KnockAway(Vector3.UnitY * 1.5f - Transform.Forward * 50f);
    }
}
