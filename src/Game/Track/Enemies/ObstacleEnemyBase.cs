/*
 * Runs the chasing enemy as a small state machine: OnCreateObstacle enters Idle, Update moves it
 * on to Running and then Stoped by distance, and a contact ends in Dead or Stoped. Entry effects
 * live in the CurrentState setter, so states are changed through it. The moving root belongs to
 * the EnemyRagdoll, so Bind must come before OnCreateObstacle or Update. The two contact handlers
 * share the Interacted flag, which lets the first contact alone decide the outcome.
 */
using ChimeraRun.Game.Audio;
using System.Numerics;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>
/// The runner: stands idle until the character comes within 30 units, then runs at it and stops
/// 3 units short. Struck with enough power (or in rage) it is punched away as a ragdoll and
/// counts a kill; struck with too little it punches back and the run fails.
/// </summary>
public class ObstacleEnemyBase : ObstacleEnemyDefault, IRagdollEnemy, IHitByCharacter, IKnockedAway
{
    public enum EnemyState
    {
        None = 0,
        Idle = 1,
        Running = 2,
        Stoped = 3,
        Dead = 4,
    }

    public const float WakeDistance = 30f;
    public const float StopDistance = 3f;

    public float runSpeedMin = 10f;
    public float runSpeedMax = 20f;
    public float followSpeed = 1f;

    private EnemyState currentState = EnemyState.None;
    /// <summary>
    /// Kept in a field so that OnDisable unsubscribes the same delegate that OnEnable subscribed.
    /// </summary>
    private readonly GameEventHandler<PlayerDead> _onPlayerDead;

    public ObstacleEnemyBase() => _onPlayerDead = (in PlayerDead _) => OnPlayerDead();

    /// <summary>The limp body (moving root, ragdolls, push), handed over by the figure builder.</summary>
    public EnemyRagdoll Body { get; private set; } = null!;

    public void Bind(EnemyRagdoll body) => Body = body;

    public Vector3 MaxVelocity => Body.MaxVelocity;

    private Transform Root => Body.moveRoot;

    public EnemyState CurrentState
    {
        get => currentState;
        set
        {
            // Setting the current state again does nothing, so its clip is not restarted. The
            // field starts at None, which lets the first Idle through.
            if (currentState == value) return;
            currentState = value;
            if (value == EnemyState.Idle)
            {
                PlayAnimationState(AnimatorState.Idle);
                MaskActionLayer();
            }
            else if (value == EnemyState.Running)
            {
                PlayAnimationState(AnimatorState.Run);
                // Once detached it no longer goes with its old parent; the ragdoll's refresh
                // handler or CleanUpWhenUnseen removes it.
                Transform.SetParent(null, keepWorldPose: true);
            }
        }
    }

    protected override void OnEnable() => World.Events.Subscribe(_onPlayerDead);

    protected override void OnDisable() => World.Events.Unsubscribe(_onPlayerDead);

    public override void OnCreateObstacle()
    {
        CurrentState = EnemyState.Idle;
        Root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Drawn once for each enemy and replaces the field's starting value; Update multiplies it
        // by the frame time, so it is in units per second.
        followSpeed = World.Services.Random.Range(runSpeedMin, runSpeedMax);
    }

    protected override void Update()
    {
        var controller = Player;
        var hasCharacter = controller?.CurrentCharacter != null;
        switch (currentState)
        {
            case EnemyState.Idle:
                AnimateWhenNear(Root.Position);
                if (hasCharacter && Vector3.Distance(controller!.PlayerPos(), Root.Position) < WakeDistance) CurrentState = EnemyState.Running;
                break;
            case EnemyState.Running:
                if (hasCharacter)
                {
                    var target = controller!.PlayerPos();
                    var step = followSpeed * World.Time.DeltaTime;
                    var to = target - Root.Position;
                    var d = to.Length();
                    // Landing on the target when it is within one step prevents overshoot and a
                    // division by zero at d = 0. At speed 15 and a frame of 0.02 the step is 0.3,
                    // so a gap of 3.2 becomes 2.9 and the check below stops the run.
                    Root.Position = d <= step ? target : Root.Position + to / d * step;
                    if (Vector3.Distance(target, Root.Position) < StopDistance) CurrentState = EnemyState.Stoped;
                }
                Body.CleanUpWhenUnseen();
                break;
            case EnemyState.Stoped:
            case EnemyState.Dead:
                Body.CleanUpWhenUnseen();
                break;
        }
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        var controller = Player;
        var rage = controller?.IsRageActive() ?? false;
        if (EnemyFeedback.EnemyWins(this, out var run, out var hit))
        {
            CurrentState = EnemyState.Stoped;
            // The punch is started by the end of the Idle clip, so the two play in turn.
            PlayAnimationState(AnimatorState.Idle, () => PlayAnimationState(AnimatorState.AttackRH1));
            Sound.PlaySound(SoundKeys.Punch, true);
            controller?.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            return;
        }
        Sound.PlaySound(SoundKeys.Punch, true);
        CurrentState = EnemyState.Dead;
        controller?.PlayAnimationState(rage ? AnimatorState.RageHit : EnemyFeedback.PunchFor(Root.Position, controller));
        // TakeBlow scales this push by the character's power, then applies the power change and
        // counts the kill.
        Body.TakeBlow(run, hit, Vector3.UnitY * 2.5f + Transform.Forward * 50f);
    }

    /// <summary>
    /// Hit by another flying body: the push is unscaled and lower, and neither power nor kills
    /// change.
    /// </summary>
    public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity)
    {
        if (Interacted) return;
        Interacted = true;
        CurrentState = EnemyState.Dead;
        Body.KnockAway(Vector3.UnitY * 1.5f + Transform.Forward * 50f);
        Sound.PlaySound(SoundKeys.Punch, true);
    }

    private void OnPlayerDead()
    {
        // Applies from any state. Stoped and Dead share one Update branch, so a body already
        // knocked away is still removed once unseen.
        currentState = EnemyState.Stoped;
        PlayAnimationState(AnimatorState.Idle);
    }
}
