using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.Player;

/// <summary>The player's monster in the scene: one per level, created and destroyed by <see cref="PlayerController"/>.</summary>
public sealed class PlayersCharacter : BaseComponent
{
    /// <summary>Stored numbers: never renumber.</summary>
    public enum PlayerState
    {
        None = 0,
        Following = 1,
        HitObstacle = 2,
        Death = 3,
        FinalDance = 4,
        FinishLine = 5,
        FinalFlex = 7,
        BossStart = 10,
    }

    public static readonly GameEvent OnPlayerDead = new();
    public static readonly GameEvent<PlayerState> OnPlayerStateChanged = new();

    /// <summary>The track follower that carries the character.</summary>
    public TrackFollower? worldRunner;

    private PlayerState currentPlayerState;
    private bool isGravityOn;
    private bool instantRagdollDeath;
    private DeathForceType ragdollForceType;
    private Rigidbody? _capsulBody;
    private CharacterRagdoll? _ragdoll;

    public PlayerState CurrentPlayerState
    {
        get => currentPlayerState;
        set
        {
            if (value == currentPlayerState) return;
            currentPlayerState = value;
            if (value == PlayerState.Death) EnterDeath();
            OnPlayerStateChanged.Raise(value);
        }
    }

    public bool IsDead => currentPlayerState == PlayerState.Death;

    /// <summary>The character's own rigid body: kinematic on the track, falling in free fall.</summary>
    public Rigidbody? CapsulBody => _capsulBody ??= GetComponent<Rigidbody>();

    public IReadOnlyList<RagdollHelper> RagDolls => Ragdoll.RagDolls;

    private CharacterRagdoll Ragdoll => _ragdoll!;

    protected override void Awake() => _ragdoll = GetComponent<CharacterRagdoll>() ?? GameObject.AddComponent<CharacterRagdoll>();

    /// <summary>Free fall: the body falls under gravity and the follower stops holding its height.</summary>
    public bool IsGravityOn
    {
        get => isGravityOn;
        set
        {
            if (value == isGravityOn) return;
            isGravityOn = value;
            var body = CapsulBody;
            if (body != null)
            {
                body.IsKinematic = !value;
                body.UseGravity = value;
            }
            if (worldRunner != null) worldRunner.ApplyPositionY = !value;
        }
    }

    public void EnableGravity(bool on) => IsGravityOn = on;

    /// <summary>
    /// Ends the run. A character that is already dead ignores later failures: the first cause keeps
    /// its report, its push and its fall.
    /// </summary>
    public void LevelFailed(bool instantRagdoll, DeathForceType forceType)
    {
        if (IsDead) return;
        IsGravityOn = false;
        VaroKit.trackChunkFailed();
        instantRagdollDeath = instantRagdoll;
        ragdollForceType = forceType;
        CurrentPlayerState = PlayerState.Death;
    }

    private void EnterDeath()
    {
        Ragdoll.StartFall(instantRagdollDeath, ragdollForceType);
        worldRunner?.StopFollowing();
        OnPlayerDead.Raise();
        GUIScreenManager.Instance?.ShowScreenWithId(ScreenId.Failed);
    }
}
