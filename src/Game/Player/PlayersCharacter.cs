using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Roles;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The player's monster on the track: its states from idle to the finish, death or the boss
/// duel, and the place to look for its operations. The work is done by its roles on the same
/// object: <see cref="CharacterMotion"/> (speed, steering, free fall, segment reports),
/// <see cref="CharacterRage"/> (rage, sizes, glow), <see cref="CharacterJump"/> (jumps and
/// slow-down zones), <see cref="CharacterParts"/> (the six body parts, the suit number) and
/// <see cref="CharacterTools"/> (a carried tool, the trail).
/// </summary>
public sealed class PlayersCharacter : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);


    private SoundManager _sound = null!;
    private LevelManager _levels = null!;
    private GameCameraController _camera = null!;
    private PlayerManager _players = null!;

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

    /// <summary>The size the body returns to after rage.</summary>
    public const float BaseScale = 2.2f;


    private CharacterRig? _rig;
    private PlayerState currentPlayerState = PlayerState.None;
    private bool instantRagdollDeath;
    private DeathForceType ragdollForceType;
    private Rigidbody? _body;
    private CharacterRagdoll? _ragdoll;
    private AnimationEventTrigger? _trigger;
    private AnimationStatePlayer? _states;
    private CharacterMotion? _motion;
    private CharacterRage? _rage;
    private CharacterJump? _jump;
    private CharacterParts? _parts;
    private CharacterTools? _tools;
    private CharacterFinish? _finish;
    private readonly GameEventHandler<PowerProgressChanged> _onPower;
    private readonly GameEventHandler<LevelLoaded> _onLevelLoaded;
    private readonly GameEventHandler<Boss.BossStateChanged> _onBossState;

    public PlayersCharacter()
    {
        _onPower = (in PowerProgressChanged e) => OnPowerProgressChanged(e.Progress);
        _onLevelLoaded = (in LevelLoaded _) => PlaceAtStart();
        _onBossState = (in Boss.BossStateChanged e) => OnBossStateChanged(e.State);
    }

    /// <summary>Where the monster waits for the first drag: inside the starting flask on the start pad.</summary>
    public const float StartDistance = 3f;

    // ---- the objects the template made (none on a bare test monster) ----
    public TrackFollower? worldRunner => _rig?.WorldRunner;
    public GameObject? progressRoot => _rig?.ProgressRoot;
    public GameObject? scaleRoot => _rig?.ScaleRoot;
    public GameObject? trailRoot => _rig?.TrailRoot;
    public GameObject? rotateRoot => _rig?.RotateRoot;
    public GameObject? toolSocket => _rig?.ToolSocket;
    public Engine.Render.TextMesh3D? numberLabel => _rig?.NumberLabel;
    public MonsterBody? Body => _rig?.Body;
    public DragSteering steering { get; } = new();

    // ---- the roles, made when the monster wakes (or on first use, for a monster not yet woken) ----
    internal CharacterMotion Motion => _motion ??= Role<CharacterMotion>();
    internal CharacterRage Rage => _rage ??= Role<CharacterRage>();
    internal CharacterJump Jumps => _jump ??= Role<CharacterJump>();
    internal CharacterParts Parts => _parts ??= Role<CharacterParts>();
    internal CharacterTools Tools => _tools ??= Role<CharacterTools>();
    internal CharacterFinish Finish => _finish ??= Role<CharacterFinish>();

    public bool IsPowerProgressLocked => Motion.IsPowerProgressLocked;
    public float Progress => Motion.Progress;
    public float PrevProgress => Motion.PrevProgress;
    public float FollowSpeed => worldRunner?.FollowSpeed ?? 0f;
    public GameObject ProgressRoot => progressRoot ?? GameObject;
    public bool IsDead => currentPlayerState == PlayerState.Death;
    public Vector3 NextXVector => steering.NextXVector;
    public float NextYRotate => steering.nextYRotate;
    public GameObject? GeneratedTool => Tools.GeneratedTool;

    /// <summary>Set by the body-finger wiring: true while a finger (or a steering key) is down.</summary>
    public bool IsFingerDown { get; set; }

    public float PlayerMinSpeed => Kit.gameConfig.playerMinSpeed;
    public float PlayerMaxSpeed => Kit.gameConfig.playerMaxSpeed;
    public float PlayerRageSpeed => Kit.gameConfig.playerRageSpeed;
    public bool MoveScaleByTime => steering.scaleByTime;
    public float MoveLeftRightValue => steering.leftRightValue;
    public float MoveMultiplier => steering.multiplier;
    public float MoveDamping => steering.damping;

    /// <summary>The run state of the level under way, when there is one.</summary>
    internal LevelData? Run => _levels.CurrentLevelData;

    /// <summary>The finish kind of the current run.</summary>
    public SequenceName FinishType => Run?.FinishType ?? SequenceName.None;

    public Rigidbody? CapsulBody => _body ??= GetComponent<Rigidbody>();

    public IReadOnlyList<RagdollHelper> RagDolls => _ragdoll!.RagDolls;

    /// <summary>The receiver of the clips' events (footsteps, lava steps), when the body has one.</summary>
    public AnimationEventTrigger? AnimTrigger => _trigger ??= GameObject.GetComponentInChildren<AnimationEventTrigger>(includeInactive: true);

    /// <summary>Plays the animation table's states on the body's animator; none when the body has no animator.</summary>
    public AnimationStatePlayer? States => _states;

    /// <summary>The part objects (two per slot) among the children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PlayerPartController> PlayersParts => Parts.PlayersParts;

    /// <summary>The slot converters among the active children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PartConverter> PlayersPartsConverters => Parts.PlayersPartsConverters;

    public PlayerState CurrentPlayerState
    {
        get => currentPlayerState;
        set
        {
            if (value == currentPlayerState) return;
            currentPlayerState = value;
            EnterState(value);
            World.Events.Raise(new PlayerStateChanged(value));
        }
    }

    public bool IsRageActive
    {
        get => Rage.IsRageActive;
        set => Rage.SetRage(value);
    }

    public bool IsGravityOn
    {
        get => Motion.IsGravityOn;
        set => Motion.IsGravityOn = value;
    }

    public void EnableGravity(bool on) => IsGravityOn = on;

    /// <summary>Handed the objects it stands on by the character's template, before it wakes.</summary>
    internal void Bind(CharacterRig rig) => _rig = rig;

    private T Role<T>() where T : CharacterRole, new() => GetComponent<T>() ?? GameObject.AddComponent<T>();

    protected override void Awake()
    {
        _sound = Require<SoundManager>();
        _levels = Require<LevelManager>();
        _camera = Require<GameCameraController>();
        _players = Require<PlayerManager>();
        _ragdoll = GetComponent<CharacterRagdoll>() ?? GameObject.AddComponent<CharacterRagdoll>();
        _ = Motion; _ = Rage; _ = Jumps; _ = Parts; _ = Tools; _ = Finish;
        var animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        var table = Require<PlayerController>().PlayerStates;
        if (animator != null && table != null) _states = new AnimationStatePlayer(animator, table) { UsesConfiguredRunSpeed = true, Progress = Motion.Progress };
    }

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onPower);
        World.Events.Subscribe(_onLevelLoaded);
        World.Events.Subscribe(_onBossState);
        PlayAnimationState(AnimatorState.BeforeStart);
    }

    protected override void OnDisable()
    {
        Rage.ClearGlow();
        World.Events.Unsubscribe(_onPower);
        World.Events.Unsubscribe(_onLevelLoaded);
        World.Events.Unsubscribe(_onBossState);
        Motion.UnsubscribeSegments();
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        Rage.UpdateGlow(dt);
        Motion.Steer(dt);
    }

    // ---- creation ----

    public void OnCreateCharacter()
    {
        Motion.OnCreated();
        OnPowerProgressChanged(Run?.PowerProgress ?? Progress);
        Parts.PrintSuitNumber();
    }

    public void OnRemoveCharacter() => Rage.StopRageTask();

    // ---- steering ----

    /// <summary>A drag of the finger in reference pixels (the window scaled to 1080 wide).</summary>
    public void TranslateAB(Vector2 magnitude)
    {
        if (currentPlayerState == PlayerState.None)
        {
            World.Events.Raise(new FirstSwipe());
            return;
        }
        steering.Drag(magnitude, World.Time.DeltaTime, currentPlayerState == PlayerState.Following);
    }

    public void Translate(Vector3 v) => steering.Request(v, World.Time.DeltaTime);

    public void TranslateWorld(Vector3 v) => steering.Request(v, World.Time.DeltaTime);

    public Vector2 GetPlayerOffset() => worldRunner?.Offset ?? Vector2.Zero;

    // ---- speed ----

    private void OnPowerProgressChanged(float p)
    {
        if (currentPlayerState == PlayerState.Death) return;
        if (p < Progress - 1e-4f && currentPlayerState == PlayerState.Following) Rage.Flash();
        if (_states != null) _states.Progress = p;
        Motion.ApplyPower(p);
    }

    internal void RecomputeSpeed() => OnPowerProgressChanged(Run?.PowerProgress ?? Progress);

    internal static bool IsKnownFinish(SequenceName s) => s is SequenceName.MonsterPoints or SequenceName.Bonus or SequenceName.BossFight;

    // ---- states ----

    private void EnterState(PlayerState state)
    {
        switch (state)
        {
            case PlayerState.Following: EnterFollowing(); break;
            case PlayerState.Death: EnterDeath(); break;
            case PlayerState.FinalDance: Finish.EnterFinalDance(); break;
            case PlayerState.FinishLine: Finish.EnterFinishLine(); break;
            case PlayerState.BossStart:
                _camera.StopFollower();
                worldRunner?.StopFollowing();
                RecomputeSpeed();
                PlayAnimationState(AnimatorState.BattleStance);
                break;
        }
    }

    private void EnterFollowing()
    {
        Run?.ChangeLevelState(LevelDataState.Started);
        _camera.TransitCamera(CameraPosTypes.StartPos);
        _camera.UpdateFollower(FollowSpeed, Transform.Position);
        worldRunner?.StartFollowing();
        steering.nextYRotate = 0f;
        Motion.StartSegmentReports();
        Kit.trackLevelStarted(_players.PlayerLevel);
        PlayAnimationState(AnimatorState.Run);
    }

    public void FinishLine() => CurrentPlayerState = PlayerState.FinishLine;

    public void LevelFinished()
    {
        if (currentPlayerState == PlayerState.Death) return;
        if (IsKnownFinish(FinishType)) CurrentPlayerState = PlayerState.FinalDance;
        Finish.HitLastWall();
    }

    /// <summary>Fails the run once: a dead monster ignores later blows, falls and zones.</summary>
    public void LevelFailed(bool instantRagdoll, DeathForceType forceType)
    {
        if (currentPlayerState == PlayerState.Death) return;
        IsGravityOn = false;
        Kit.trackChunkFailed();
        instantRagdollDeath = instantRagdoll;
        ragdollForceType = forceType;
        CurrentPlayerState = PlayerState.Death;
        PlaySound(SoundKeys.Death);
    }

    private void EnterDeath()
    {
        // A dead monster neither drains in a zone nor lands a jump.
        Jumps.StopAll();
        Rage.StopRageTask();
        _ragdoll?.StartFall(instantRagdollDeath, ragdollForceType);
        worldRunner?.StopFollowing();
        _camera.StopFollower();
        CleanTool();
        World.Events.Raise(new PlayerDead());
        RunStateMachine.Of(World).Failed();
    }

    public void ScaleForBoss() => Rage.ScaleForBoss();

    // ---- slow zones and jumps ----

    public void Slow(float slowSpeed, bool turnOn)
    {
        if (currentPlayerState == PlayerState.Death) return;
        Jumps.Slow(slowSpeed, turnOn);
    }

    public void Jump(AnimationCurve jumpCurve, float jumpTime, float jumpSpeed)
    {
        if (currentPlayerState == PlayerState.Death) return;
        Jumps.Jump(jumpCurve, jumpTime, jumpSpeed);
    }

    public bool IsJumping => Jumps.IsJumping;

    public bool IsSlowed => Jumps.IsSlowed;

    public bool IsRageTaskRunning => Rage.IsRageTaskRunning;

    /// <summary>Stands the idle monster on the freshly built track.</summary>
    private void PlaceAtStart() => Motion.PlaceAtStart();

    // ---- finish, tools, trail ----

    /// <summary>Plays one finish punch at random and remembers the wall it pushed.</summary>
    public void PlayFinishPush(IFinishWall wall) => Finish.PlayFinishPush(wall);

    private void OnBossStateChanged(Boss.BossGameState state) => Finish.OnBossStateChanged(state);

    /// <summary>Puts a tool in the monster's hand, replacing one it carries; the tools manager picks the template by tool type.</summary>
    public void GenerateTool(Template? template) => Tools.GenerateTool(template);

    public void CleanTool() => Tools.CleanTool();

    public void EnableTrail(bool on) => Tools.EnableTrail(on);

    public void PlayAnimationState(AnimatorState state, Action? onEnd = null) => _states?.PlayAnimationState(state, onEnd);

    internal void PlaySound(string key) => _sound.PlaySound(key, true);

    // ---- parts ----

    public void ChangePlayerPart(PlayerCharType c, PartRootType p, bool isRightPart, bool instant) => Parts.ChangePlayerPart(c, p, isRightPart, instant);

    public void InstantPartsChange() => Parts.InstantPartsChange();

    /// <summary>The monster type worn in each slot, as shown now.</summary>
    public PlayerCharType WornType(PartRootType slot) => Parts.WornType(slot);

    /// <summary>A random number from 1 to 99 printed on the suit; one digit shows with a leading zero.</summary>
    public void GenerateSuiteNumber() => Parts.GenerateSuiteNumber();

    public int SuitNumberValue => Parts.SuitNumberValue;
}
