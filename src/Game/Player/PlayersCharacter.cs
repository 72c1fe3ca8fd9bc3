using System.Collections;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.UI.Screens.Failed;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The player's monster on the track: its states from idle to the finish, death or the boss
/// duel; the forward speed its power gives; steering by drags; rage, slow zones, jumps and free
/// fall; segment reports; and its six swappable body parts.
/// </summary>
public sealed class PlayersCharacter : BaseComponent
{
    private SoundManager _sound = null!;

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
    private const string RageTask = "rage";
    private const string SlowTask = "slow";

    /// <summary>Seconds between two drains of power in a slow-down zone.</summary>
    public const float SlowDrainEvery = 0.25f;
    private const string JumpTask = "jump";
    private const string FinishWalkTask = "finishWalk";
    private const string BossWonTask = "bossWon";
    private const float HitFlashTime = 0.18f;
    private const float FinishFramingSeconds = 1.2f;
    private static readonly Color RageGlow = Color.FromHex("#FF3B1F");
    private static readonly Color HitGlow = new(0.85f, 0.85f, 0.85f);

    // ---- authored ----
    public TrackFollower? worldRunner;
    public GameObject? progressRoot;
    public GameObject? scaleRoot;
    public GameObject? trailRoot;
    public GameObject? rotateRoot;
    public GameObject? toolSocket;
    public Engine.Render.TextMesh3D? numberLabel;
    public readonly DragSteering steering = new();
    private readonly WalkableClamp _walkway = new();

    // ---- run-time ----
    private PlayerState currentPlayerState = PlayerState.None;
    private float progress = 0.3f;
    private float prevProgress;
    private bool isRageActive;
    private bool isGravityOn;
    private GameObject? generatedTool;
    private IFinishWall? lastFinishWall;
    private TrackSegment? previousSegment;
    private SegmentGenerator? _segmentSource;
    private bool instantRagdollDeath;
    private float _hitFlash;
    private bool _glowing;
    private DeathForceType ragdollForceType;
    private List<PartConverter>? _converters;
    private List<PlayerPartController>? _parts;
    private Rigidbody? _body;
    private CharacterRagdoll? _ragdoll;
    private AnimationEventTrigger? _trigger;
    private AnimationStatePlayer? _states;
    private readonly Action<TrackSegment> _onSegmentEntered;
    private readonly GameEventHandler<PowerProgressChanged> _onPower;
    private readonly GameEventHandler<LevelLoaded> _onLevelLoaded;
    private readonly GameEventHandler<Boss.BossStateChanged> _onBossState;

    public PlayersCharacter()
    {
        _onSegmentEntered = OnSegmentEntered;
        _onPower = (in PowerProgressChanged e) => OnPowerProgressChanged(e.Progress);
        _onLevelLoaded = (in LevelLoaded _) => PlaceAtStart();
        _onBossState = (in Boss.BossStateChanged e) => OnBossStateChanged(e.State);
    }

    /// <summary>Where the monster waits for the first drag: inside the starting flask on the start pad.</summary>
    public const float StartDistance = 3f;

    public bool IsPowerProgressLocked { get; private set; }
    public float Progress => progress;
    public float PrevProgress => prevProgress;
    public float FollowSpeed => worldRunner?.FollowSpeed ?? 0f;
    public GameObject ProgressRoot => progressRoot ?? GameObject;
    public bool IsDead => currentPlayerState == PlayerState.Death;
    public Vector3 NextXVector => steering.NextXVector;
    public float NextYRotate => steering.nextYRotate;
    public GameObject? GeneratedTool => generatedTool;

    /// <summary>Set by the body-finger wiring: true while a finger (or a steering key) is down.</summary>
    public bool IsFingerDown { get; set; }

    public static float PlayerMinSpeed => VaroKit.gameConfig.playerMinSpeed;
    public static float PlayerMaxSpeed => VaroKit.gameConfig.playerMaxSpeed;
    public static float PlayerRageSpeed => VaroKit.gameConfig.playerRageSpeed;
    public bool MoveScaleByTime => steering.scaleByTime;
    public float MoveLeftRightValue => steering.leftRightValue;
    public float MoveMultiplier => steering.multiplier;
    public float MoveDamping => steering.damping;

    private static LevelData? Run => LevelManager.Instance?.CurrentLevelData;

    /// <summary>The finish kind of the current run.</summary>
    public SequenceName FinishType => Run?.FinishType ?? SequenceName.None;

    public Rigidbody? CapsulBody => _body ??= GetComponent<Rigidbody>();

    public IReadOnlyList<RagdollHelper> RagDolls => _ragdoll!.RagDolls;

    /// <summary>The receiver of the clips' events (footsteps, lava steps), when the body has one.</summary>
    public AnimationEventTrigger? AnimTrigger => _trigger ??= GameObject.GetComponentInChildren<AnimationEventTrigger>(includeInactive: true);

    /// <summary>Plays the animation table's states on the body's animator; none when the body has no animator.</summary>
    public AnimationStatePlayer? States => _states;

    public MonsterBody? Body { get; private set; }

    /// <summary>The part objects (two per slot) among the children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PlayerPartController> PlayersParts
    {
        get
        {
            if (_parts != null) return _parts;
            _parts = new List<PlayerPartController>();
            GameObject.GetComponentsInChildren(_parts, includeInactive: true);
            return _parts;
        }
    }

    /// <summary>The slot converters among the active children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PartConverter> PlayersPartsConverters
    {
        get
        {
            if (_converters != null) return _converters;
            _converters = new List<PartConverter>();
            GameObject.GetComponentsInChildren(_converters);
            return _converters;
        }
    }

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
        get => isRageActive;
        set => SetRage(value);
    }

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
            var anim = AnimTrigger;
            if (anim != null) anim.IsStepsOn = !value;
            if (worldRunner != null) worldRunner.ApplyPositionY = !value;
        }
    }

    public void EnableGravity(bool on) => IsGravityOn = on;

    /// <summary>Set up by the character's template after it built the body.</summary>
    internal void Bind(MonsterBody body) => Body = body;

    protected override void Awake()
    {
        _sound = Require<SoundManager>();
        _ragdoll = GetComponent<CharacterRagdoll>() ?? GameObject.AddComponent<CharacterRagdoll>();
        var animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        var table = PlayerController.Instance?.PlayerStates;
        if (animator != null && table != null) _states = new AnimationStatePlayer(animator, table) { UsesConfiguredRunSpeed = true, Progress = progress };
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
        // The glow lives on materials every monster shares: never leave it on.
        if (_glowing) CharacterMaterials.SetGlow(Color.Black);
        _glowing = false;
        World.Events.Unsubscribe(_onPower);
        World.Events.Unsubscribe(_onLevelLoaded);
        World.Events.Unsubscribe(_onBossState);
        UnsubscribeSegments();
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (!IsFingerDown || currentPlayerState == PlayerState.None) steering.RelaxLean(dt);
        if (rotateRoot != null)
            rotateRoot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steering.nextYRotate * MathUtil.Deg2Rad);
        UpdateGlow(dt);
        if (worldRunner != null && (currentPlayerState == PlayerState.Following || !IsKnownFinish(FinishType)))
        {
            steering.walkableHalfWidth = _walkway.HalfWidth(worldRunner);
            var x = steering.ApplyLateral(dt);
            var o = worldRunner.Offset;
            worldRunner.Offset = new Vector2(x, o.Y);
        }
    }

    /// <summary>A pulsing red glow while raging, a white flash on every blow.</summary>
    private void UpdateGlow(float dt)
    {
        if (_hitFlash > 0f) _hitFlash -= dt;
        if (!isRageActive && _hitFlash <= 0f)
        {
            if (_glowing) CharacterMaterials.SetGlow(Color.Black);
            _glowing = false;
            return;
        }
        var glow = isRageActive ? RageGlow * (0.3f + 0.15f * MathF.Sin(World.Time.Time * 12f)) : Color.Black;
        if (_hitFlash > 0f) glow = Color.Lerp(glow, HitGlow, _hitFlash / HitFlashTime * ReducedMotion.FlashScale(World));
        CharacterMaterials.SetGlow(glow);
        _glowing = true;
    }

    // ---- creation ----

    public void OnCreateCharacter()
    {
        prevProgress = 1f;
        OnPowerProgressChanged(Run?.PowerProgress ?? progress);
        // One runner, one number: drawn for the first monster of the game, then worn by every later one.
        var controller = PlayerController.Instance;
        if (controller is { SuitNumberOfRun: > 0 }) ShowSuitNumber(controller.SuitNumberOfRun);
        else
        {
            GenerateSuiteNumber();
            if (controller != null) controller.SuitNumberOfRun = SuitNumberValue;
        }
    }

    public void OnRemoveCharacter() => StopTask(RageTask);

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
        if (p < progress - 1e-4f && currentPlayerState == PlayerState.Following) _hitFlash = HitFlashTime;
        progress = p;
        if (_states != null) _states.Progress = p;
        float speed;
        if (Run?.LevelState == LevelDataState.FinishLine && IsKnownFinish(FinishType)) speed = CharacterSpeed.FinishLineSpeed;
        else if (IsPowerProgressLocked) return;
        else if (isRageActive) speed = PlayerRageSpeed;
        else speed = CharacterSpeed.FromPower(p, PlayerMinSpeed, PlayerMaxSpeed);
        // Standing still for the dance or the duel: a power change must not set the monster walking again.
        if (currentPlayerState is PlayerState.FinalDance or PlayerState.BossStart) speed = 0f;
        SetFollowSpeed(speed);
    }

    private void RecomputeSpeed() => OnPowerProgressChanged(Run?.PowerProgress ?? progress);

    private void SetFollowSpeed(float speed)
    {
        if (worldRunner != null) worldRunner.FollowSpeed = speed;
        GameCameraController.Instance?.UpdateFollowerSpeed(speed);
    }

    private static bool IsKnownFinish(SequenceName s) => s is SequenceName.MonsterPoints or SequenceName.Bonus or SequenceName.BossFight;

    // ---- states ----

    private void EnterState(PlayerState state)
    {
        switch (state)
        {
            case PlayerState.Following: EnterFollowing(); break;
            case PlayerState.Death: EnterDeath(); break;
            case PlayerState.FinalDance: EnterFinalDance(); break;
            case PlayerState.FinishLine: EnterFinishLine(); break;
            case PlayerState.BossStart:
                GameCameraController.Instance?.StopFollower();
                worldRunner?.StopFollowing();
                RecomputeSpeed();
                PlayAnimationState(AnimatorState.BattleStance);
                break;
        }
    }

    private void EnterFollowing()
    {
        Run?.ChangeLevelState(LevelDataState.Started);
        var camera = GameCameraController.Instance;
        camera?.TransitCamera(CameraPosTypes.StartPos);
        camera?.UpdateFollower(FollowSpeed, Transform.Position);
        worldRunner?.StartFollowing();
        steering.nextYRotate = 0f;
        previousSegment = worldRunner?.Segment;
        SubscribeSegments();
        VaroKit.trackLevelStarted(PlayerManager.PlayerLevel);
        PlayAnimationState(AnimatorState.Run);
    }

    private void EnterFinalDance()
    {
        GameCameraController.Instance?.StopFollower();
        worldRunner?.StopFollowing();
        SetFollowSpeed(0f);
        RecomputeSpeed();
        EnableTrail(false);
        var dances = PlayerController.Instance?.PlayerFinishDance;
        if (dances is { Count: > 0 }) PlayAnimationState(dances[World.Services.Random.Range(0, dances.Count)]);
        var pos = FinishType == SequenceName.BossFight ? CameraPosTypes.FinishBoss : CameraPosTypes.FinishPoints;
        // Aimed at the middle of the dancing body, whatever the chase lag left between rig and runner.
        var body = Transform.Position + Vector3.UnitY * (BaseScale * 0.55f);
        GameCameraController.Instance?.FrameOn(pos, body, FinishFramingSeconds);
        GameCameraController.Instance?.TransitCamera(pos, FaceCamera, body);
    }

    private void FaceCamera()
    {
        var cam = GameCameraController.Instance;
        if (cam == null) return;
        // The camera itself, not the rig: the rig stays by the monster while the camera swings round to its front.
        var d = (cam.MainCamera?.Transform ?? cam.Transform).Position - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    private void EnterFinishLine()
    {
        if (isRageActive) IsRageActive = false;
        var pc = PlayerController.Instance;
        switch (FinishType)
        {
            case SequenceName.MonsterPoints:
                if (Run?.RightPartsCollected == UpgradeManager.FullBodyCount) pc?.ShowPerfectText(PerfectTextType.Finish);
                PlayAnimationState(AnimatorState.LabDestroyWalk);
                PlaySound(SoundKeys.Finish);
                break;
            case SequenceName.Bonus:
                PlayAnimationState(AnimatorState.LabDestroyWalk);
                PlaySound(SoundKeys.Finish);
                break;
            case SequenceName.BossFight:
                pc?.ShowPerfectText(PerfectTextType.BossFight);
                PlayAnimationState(AnimatorState.LabDestroyWalk);
                break;
        }
        if (IsKnownFinish(FinishType)) StartTask(CentreOnTrack(2f), FinishWalkTask);
        RecomputeSpeed();
    }

    private IEnumerator CentreOnTrack(float seconds)
    {
        if (worldRunner == null) yield break;
        var from = worldRunner.Offset.X;
        var t = 0f;
        while (t < seconds)
        {
            t += World.Time.DeltaTime;
            var x = MathUtil.Lerp(from, 0f, Math.Clamp(t / seconds, 0f, 1f));
            steering.NextXVector.X = x;
            steering.remainingDelta = Vector3.Zero;
            worldRunner.Offset = new Vector2(x, worldRunner.Offset.Y);
            yield return null;
        }
    }

    public void FinishLine() => CurrentPlayerState = PlayerState.FinishLine;

    /// <summary>A won duel: the camera watches the boss fly, then the level finishes.</summary>
    private void OnBossStateChanged(Boss.BossGameState state)
    {
        if (state != Boss.BossGameState.Complete || currentPlayerState == PlayerState.Death) return;
        Tween.Cancel(Transform);
        StartTask(FinishAfterBoss(), BossWonTask);
    }

    private IEnumerator FinishAfterBoss()
    {
        yield return Engine.Tasks.Wait.Seconds(GameCameraController.Instance?.WatchBlackHole ?? 0f);
        Tween.Cancel(Transform);
        Run?.FinishLevel();
    }

    public void LevelFinished()
    {
        if (currentPlayerState == PlayerState.Death) return;
        if (IsKnownFinish(FinishType)) CurrentPlayerState = PlayerState.FinalDance;
        lastFinishWall?.OnLastWallHit();
    }

    /// <summary>Fails the run once: a dead monster ignores later blows, falls and zones.</summary>
    public void LevelFailed(bool instantRagdoll, DeathForceType forceType)
    {
        if (currentPlayerState == PlayerState.Death) return;
        IsGravityOn = false;
        VaroKit.trackChunkFailed();
        instantRagdollDeath = instantRagdoll;
        ragdollForceType = forceType;
        CurrentPlayerState = PlayerState.Death;
        PlaySound(SoundKeys.Death);
    }

    private void EnterDeath()
    {
        // A dead monster neither drains in a zone nor lands a jump.
        StopTask(SlowTask);
        StopTask(JumpTask);
        StopTask(RageTask);
        _ragdoll?.StartFall(instantRagdollDeath, ragdollForceType);
        worldRunner?.StopFollowing();
        GameCameraController.Instance?.StopFollower();
        CleanTool();
        World.Events.Raise(new PlayerDead());
        GUIScreenManager.Instance?.ShowScreenWithId(ScreenId.Failed);
    }

    // ---- rage and sizes ----

    private void SetRage(bool on)
    {
        if (on == isRageActive) return;
        StopTask(RageTask);
        isRageActive = on;
        var scale = (scaleRoot ?? GameObject).Transform;
        Tween.Cancel(scale);
        if (on)
        {
            PlayAnimationState(AnimatorState.RageCyclone);
            StartTask(RageRoutine(), RageTask);
            PlayAnimationState(AnimatorState.Roar);
            PlaySound(SoundKeys.Big);
            Tween.Scale(scale, new Vector3(VaroKit.gameConfig.rageScale), 1.5f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
        }
        else
        {
            PlayAnimationState(AnimatorState.Run);
            Tween.Scale(scale, new Vector3(BaseScale), 1f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
        }
        RecomputeSpeed();
        World.Events.Raise(new RageActivated(on));
    }

    private IEnumerator RageRoutine()
    {
        var total = Run?.RageTimer ?? VaroKit.gameConfig.rushTime;
        var elapsed = 0f;
        while (elapsed < total)
        {
            elapsed += World.Time.DeltaTime;
            yield return null;
            Run?.SetRageValue(1f - elapsed / total);
        }
        yield return null;
        IsRageActive = false;
    }

    public void ScaleForBoss()
    {
        PlayAnimationState(AnimatorState.Roar);
        PlaySound(SoundKeys.Big);
        var scale = (scaleRoot ?? GameObject).Transform;
        Tween.Cancel(scale);
        Tween.Scale(scale, new Vector3(VaroKit.gameConfig.bossScale), 3.5f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
    }

    // ---- slow zones and jumps ----

    public void Slow(float slowSpeed, bool turnOn)
    {
        if (currentPlayerState == PlayerState.Death) return;
        StopTask(SlowTask);
        IsPowerProgressLocked = turnOn;
        var anim = AnimTrigger;
        if (anim != null) anim.IsLavaSlowed = turnOn;
        if (!turnOn)
        {
            RecomputeSpeed();
            return;
        }
        StartTask(SlowRoutine(), SlowTask);
        SetFollowSpeed(slowSpeed);
    }

    private IEnumerator SlowRoutine()
    {
        var drain = GameConfigCache.HitConfig.lavalPoolPower;
        while (true)
        {
            Run?.AddPower(drain);
            yield return Engine.Tasks.Wait.Seconds(SlowDrainEvery);
            if ((Run?.CurrentPower ?? 1f) > 0f) continue;
            PlayerController.Instance?.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
            yield break;
        }
    }

    public void Jump(AnimationCurve jumpCurve, float jumpTime, float jumpSpeed)
    {
        if (currentPlayerState == PlayerState.Death) return;
        StopTask(JumpTask);
        IsGravityOn = false;
        StartTask(JumpRoutine(jumpCurve, jumpTime, jumpSpeed), JumpTask);
    }

    private IEnumerator JumpRoutine(AnimationCurve curve, float jumpTime, float jumpSpeed)
    {
        var t = 0f;
        IsPowerProgressLocked = true;
        SetFollowSpeed(jumpSpeed);
        PlayAnimationState(AnimatorState.Jump);
        PlaySound(SoundKeys.Jump);
        var camera = GameCameraController.Instance;
        camera?.TransitCamera(CameraPosTypes.Jumping);
        var halfway = false;
        while (t < jumpTime)
        {
            t += World.Time.DeltaTime;
            yield return null;
            var k = jumpTime > 0f ? t / jumpTime : 1f;
            if (worldRunner != null) worldRunner.Offset = new Vector2(worldRunner.Offset.X, curve.Evaluate(k));
            if (!halfway && k > 0.5f)
            {
                halfway = true;
                camera?.TransitCamera(CameraPosTypes.StartPos);
            }
        }
        yield return null;
        IsPowerProgressLocked = false;
        RecomputeSpeed();
        PlaySound(SoundKeys.Land);
        PlayAnimationState(AnimatorState.JumpLand, () => PlayAnimationState(AnimatorState.Run));
        if (worldRunner != null) worldRunner.Offset = new Vector2(worldRunner.Offset.X, 0f);
        if (rotateRoot != null)
        {
            var r = rotateRoot.Transform.LocalPosition;
            rotateRoot.Transform.LocalPosition = new Vector3(r.X, 0f, r.Z);
        }
    }

    public bool IsJumping => World.Tasks.IsRunning(this, JumpTask);

    public bool IsSlowed => World.Tasks.IsRunning(this, SlowTask);

    public bool IsRageTaskRunning => World.Tasks.IsRunning(this, RageTask);

    // ---- segments ----

    private void SubscribeSegments()
    {
        UnsubscribeSegments();
        _segmentSource = worldRunner?.Generator ?? LevelManager.Instance?.CurrentGenerator;
        if (_segmentSource != null) _segmentSource.SegmentEntered += _onSegmentEntered;
    }

    private void UnsubscribeSegments()
    {
        if (_segmentSource != null) _segmentSource.SegmentEntered -= _onSegmentEntered;
        _segmentSource = null;
    }

    private void OnSegmentEntered(TrackSegment segment)
    {
        if (currentPlayerState == PlayerState.None) return;
        if (previousSegment != null) VaroKit.trackChunkCompleted();
        previousSegment = segment;
        VaroKit.trackChunkStarted(segment.GameObject.Name.Replace("(Clone)", ""), segment.Index);
    }

    /// <summary>Stands the idle monster on the freshly built track.</summary>
    private void PlaceAtStart()
    {
        var generator = LevelManager.Instance?.CurrentGenerator;
        if (worldRunner == null || generator == null || currentPlayerState != PlayerState.None) return;
        worldRunner.Generator = generator;
        worldRunner.PlaceAtDistance(StartDistance);
    }

    // ---- finish, tools, trail ----

    public void PlayFinishPush(IFinishWall wall)
    {
        var punches = PlayerController.Instance?.PlayerFinishStates;
        if (punches is { Count: > 0 }) PlayAnimationState(punches[World.Services.Random.Range(0, punches.Count)]);
        lastFinishWall = wall;
    }

    /// <summary>Puts a tool in the monster's hand, replacing one it carries; the tools manager picks the template by tool type.</summary>
    public void GenerateTool(Template? template)
    {
        CleanTool();
        if (template != null) generatedTool = template.Instantiate(World, (toolSocket ?? GameObject).Transform);
    }

    public void CleanTool()
    {
        if (generatedTool == null) return;
        Tween.Cancel(generatedTool.Transform);
        World.Destroy(generatedTool);
        generatedTool = null;
    }

    public void EnableTrail(bool on) => trailRoot?.SetActive(on);

    public void PlayAnimationState(AnimatorState state, Action? onEnd = null) => _states?.PlayAnimationState(state, onEnd);

    private void PlaySound(string key) => _sound.PlaySound(key, true);

    // ---- parts ----

    public void ChangePlayerPart(PlayerCharType c, PartRootType p, bool isRightPart, bool instant)
    {
        var upgrades = UpgradeManager.Instance;
        var config = upgrades?.GetCharConfig(c);
        if (upgrades == null || config == null) return;
        var converters = PlayersPartsConverters;
        for (var i = 0; i < converters.Count; i++)
        {
            var conv = converters[i];
            if (conv.PartType != p || !conv.IsReadyToConvert) continue;
            // An instant change always dresses the from-object and shows it (a slot that blended before
            // turns back to it); an animated one dresses the hidden object and blends into it.
            if (instant) conv.RestOnFrom();
            var destination = instant ? conv.PartFrom : conv.IsForwardConvert ? conv.PartTo : conv.PartFrom;
            var data = config.GetPart(p);
            if (data != null) PartDresser.Dress(conv, destination, data, upgrades.GetPartMesh(c, data), instant);
            if (p == PartRootType.Torso) DressSuitNumber(c);
            if (instant) continue;
            conv.ConvertPart(upgrades.GetTintConvertColor(config), 2f);
            World.Events.Raise(new PlayerPartChanged(c, p, isRightPart));
        }
    }

    public void InstantPartsChange()
    {
        var current = UpgradeManager.Instance?.CurrentChar ?? PlayerCharType.Default;
        if (_states != null) _states.IsGirl = current == PlayerCharType.Default && UpgradeManager.Instance?.IsMaleGender == false;
        foreach (var conv in PlayersPartsConverters) ChangePlayerPart(current, conv.PartType, true, true);
    }

    /// <summary>The monster type worn in each slot, as shown now.</summary>
    public PlayerCharType WornType(PartRootType slot)
    {
        var upgrades = UpgradeManager.Instance;
        foreach (var conv in PlayersPartsConverters)
        {
            if (conv.PartType != slot) continue;
            var mesh = conv.Shown.CachedSkinnedRenderer.Mesh;
            return mesh == null || upgrades == null ? PlayerCharType.None : upgrades.PartsData.TypeOf(mesh);
        }
        return PlayerCharType.None;
    }

    /// <summary>A random number from 1 to 99 printed on the suit; one digit shows with a leading zero.</summary>
    public void GenerateSuiteNumber() => ShowSuitNumber(World.Services.Random.Range(1, 100));

    private void ShowSuitNumber(int n)
    {
        SuitNumberValue = n;
        if (numberLabel != null) numberLabel.Text = SuitNumber.Text(n);
    }

    /// <summary>The number is printed on the suit: a torso of another monster has none.</summary>
    private void DressSuitNumber(PlayerCharType torso) => numberLabel?.GameObject.SetActive(SuitNumber.IsSuit(torso));

    public int SuitNumberValue { get; private set; }
}
