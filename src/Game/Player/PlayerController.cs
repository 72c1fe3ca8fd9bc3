using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The way to the player's monster: creates it for each level and removes it before the next,
/// forwards the requests of the track, the boss duel and the level flow to it, and answers
/// position queries. With no monster every request is dropped and every query is neutral.
/// </summary>
public sealed class PlayerController : Singleton<PlayerController>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private ToolsManager _tools = null!;
    private PresetManager _presets = null!;
    private LevelManager _levels = null!;

    /// <summary>The look a part takes while it converts: white body lit by the new monster's tint.</summary>
    public static readonly Material DefaultConvertMaterial = new("PartConvert", Color.White);

    public Template _mainCharLink = CharacterTemplate.Player;
    public List<StateAndClip> _playerStates = PlayerAnimationTable.Build();
    public List<AnimatorState> _playerFinishStates = PlayerAnimationTable.FinishStates();
    public List<AnimatorState> _playerFinishDances = PlayerAnimationTable.FinishDances();
    public List<StateAndClip> _enemiesStates = EnemyAnimationTable.Build();
    public List<AnimatorState> _bossHittedClips = EnemyAnimationTable.BossHittedStates();
    public List<AnimatorState> _bossHitClips = EnemyAnimationTable.BossHitStates();
    public List<AnimatorState> _playerHittedByBossClips = PlayerAnimationTable.HittedByBossStates();
    public List<AnimatorState> _playerHitBossClips = PlayerAnimationTable.HitBossStates();
    public AnimationCurve finishCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public Material _shaderPartLink = DefaultConvertMaterial;
    public Material _uiGrayScale = new("UIGrayScale", new Color(0.55f, 0.55f, 0.6f));

    /// <summary>Which monster the player plays, from configuration; an unknown number plays only the plain monster.</summary>
    public static CharPlayType PlayType(World world) => VaroKitGameConfig.EnumOr(VaroKit.Of(world).gameConfig.charPlayType, CharPlayType.OnlyDefault);

    /// <summary>The number on the runner's suit, drawn once for the whole game; 0 until the first monster.</summary>
    public int SuitNumberOfRun { get; set; }

    /// <summary>The live character; absent before the first level and between levels.</summary>
    public PlayersCharacter? CurrentCharacter { get; set; }

    public AnimationCurve FinishCurve => finishCurve;
    public Material ShaderPartLink => _shaderPartLink;
    public Material GrayScaleUI => _uiGrayScale;
    public IReadOnlyList<StateAndClip> PlayerStates => _playerStates;
    public IReadOnlyList<AnimatorState> PlayerFinishStates => _playerFinishStates;
    public IReadOnlyList<AnimatorState> PlayerFinishDance => _playerFinishDances;
    public IReadOnlyList<StateAndClip> EnemiesStates => _enemiesStates;
    public IReadOnlyList<AnimatorState> BossHittedClips => _bossHittedClips;
    public IReadOnlyList<AnimatorState> BossHitClips => _bossHitClips;
    public IReadOnlyList<AnimatorState> PlayerHittedByBossClips => _playerHittedByBossClips;
    public IReadOnlyList<AnimatorState> PlayerHitBossClips => _playerHitBossClips;

    private readonly GroundWatch _ground = new();
    private readonly GameEventHandler<FinishLineReached> _onFinishLine;
    private readonly GameEventHandler<GenerateTool> _onTool;
    private readonly GameEventHandler<LabItemHit> _onLabItemHit;

    protected override void Start()
    {
        base.Start();
        _tools = Require<ToolsManager>();
        _presets = Require<PresetManager>();
        _levels = Require<LevelManager>();
    }

    public PlayerController()
    {
        _onFinishLine = (in FinishLineReached _) => FinishLineReached();
        _onTool = (in GenerateTool e) => GenerateToolByType(e.Type);
        _onLabItemHit = (in LabItemHit _) => SwipeAtItem();
    }

    // The track's objects ask for the character through these requests.
    protected override void OnEnable()
    {
        World.Events.Subscribe(_onFinishLine);
        World.Events.Subscribe(_onTool);
        World.Events.Subscribe(_onLabItemHit);
    }

    protected override void OnDisable()
    {
        World.Events.Unsubscribe(_onFinishLine);
        World.Events.Unsubscribe(_onTool);
        World.Events.Unsubscribe(_onLabItemHit);
    }

    protected override void LateUpdate() => _ground.Sample(World, CurrentCharacter);

    /// <summary>A knocked lab item gets a swipe, and the monster walks on smashing.</summary>
    private void SwipeAtItem() => PlayAnimationState(AnimatorState.LabDestroyHit, () => PlayAnimationState(AnimatorState.LabDestroyWalk));

    public bool GenerateCharacter()
    {
        var go = _mainCharLink.Instantiate(World);
        CurrentCharacter = go.GetComponent<PlayersCharacter>();
        if (CurrentCharacter == null) return true;
        CurrentCharacter.OnCreateCharacter();
        CurrentCharacter.InstantPartsChange();
        _presets.SetHairAndSkinColors();
        return true;
    }

    public void CleanPlayer()
    {
        var c = CurrentCharacter;
        if (c == null) return;
        c.OnRemoveCharacter();
        World.Destroy(c.GameObject);
        CurrentCharacter = null;
    }

    public void ReplaceCharacter() => CurrentCharacter?.InstantPartsChange();

    public bool StartLevelClicked()
    {
        var c = CurrentCharacter;
        if (c == null || !_levels.IsGeneratorReady()) return false;
        c.CurrentPlayerState = PlayersCharacter.PlayerState.Following;
        return true;
    }

    public void ChangePlayerState(PlayersCharacter.PlayerState state)
    {
        if (CurrentCharacter != null) CurrentCharacter.CurrentPlayerState = state;
    }

    public void FinishLineReached() => CurrentCharacter?.FinishLine();

    public void LevelFinished() => CurrentCharacter?.LevelFinished();

    public void LevelFailed(bool instantRagdoll, DeathForceType forceType) => CurrentCharacter?.LevelFailed(instantRagdoll, forceType);

    /// <summary>
    /// Records why the run failed and fails it, once: while the character is already dead (or absent)
    /// the first reason stands and nothing happens.
    /// </summary>
    public void FailLevel(FailState reason, bool instantRagdoll, DeathForceType forceType)
    {
        var character = CurrentCharacter;
        if (character == null || character.IsDead) return;
        RunStateMachine.Of(World).RecordFailure(reason);
        character.LevelFailed(instantRagdoll, forceType);
    }

    public void ChangePlayerPart(PlayerCharType c, PartRootType p, bool isRightPart) => CurrentCharacter?.ChangePlayerPart(c, p, isRightPart, false);

    public void PlayAnimationState(AnimatorState nextState, Action? onEnd = null) => CurrentCharacter?.PlayAnimationState(nextState, onEnd);

    public bool IsRageActive() => CurrentCharacter?.IsRageActive ?? false;

    public void ActivateRage(bool on)
    {
        if (CurrentCharacter != null) CurrentCharacter.IsRageActive = on;
    }

    public void SlowPlayer(float slowSpeed, bool turnOn) => CurrentCharacter?.Slow(slowSpeed, turnOn);

    public void Jump(AnimationCurve curve, float jumpTime, float jumpSpeed) => CurrentCharacter?.Jump(curve, jumpTime, jumpSpeed);

    public void EnableGravity(bool on) => CurrentCharacter?.EnableGravity(on);

    public void ScaleForBoss() => CurrentCharacter?.ScaleForBoss();

    public void EnableTrail(bool on) => CurrentCharacter?.EnableTrail(on);

    public void PlayFinishPush(IFinishWall wall) => CurrentCharacter?.PlayFinishPush(wall);

    /// <summary>Gives the monster the tools manager's tool of <paramref name="type"/>, replacing one it carries.</summary>
    public void GenerateToolByType(ToolType type) => CurrentCharacter?.GenerateTool(_tools.GetToolByType(type));

    public void CleanTool() => CurrentCharacter?.CleanTool();

    public Vector2 GetPlayerOffset() => CurrentCharacter?.GetPlayerOffset() ?? Vector2.Zero;

    public Vector3 PlayerPos() => CurrentCharacter?.Transform.Position ?? Vector3.Zero;

    public Vector3 ProgressPos() => CurrentCharacter?.ProgressRoot.Transform.Position ?? Vector3.Zero;

    public Vector3 PlayerForward() => CurrentCharacter?.Transform.Forward ?? Vector3.Zero;

    /// <summary>Where walls and guns put their hit effects: 2.5 above the monster.</summary>
    public Vector3 InteractPosition() => CurrentCharacter == null ? Vector3.Zero : CurrentCharacter.Transform.Position + Vector3.UnitY * 2.5f;

    public void ShowPerfectText(PerfectTextType type) => World.Events.Raise(new PerfectTextShown(type));

    public string ReportName => "character";

    public void WriteReport(Utf8JsonWriter w)
    {
        var c = CurrentCharacter;
        w.WriteString("state", c == null ? "Absent" : c.CurrentPlayerState.ToString());
        w.WriteFiniteNumber("speed", c?.FollowSpeed ?? 0f);
        w.WriteFiniteNumber("offsetX", GetPlayerOffset().X);
        w.WriteBoolean("rage", IsRageActive());
        w.WriteNumber("height", c?.Transform.Position.Y ?? 0f);
        w.WriteBoolean("ragdoll", c?.GetComponent<CharacterRagdoll>()?.HasFallen ?? false);
        w.WriteNumber("unsupportedFrames", _ground.UnsupportedFrames);
        w.WriteStartObject("parts");
        if (c != null)
            foreach (var slot in CharacterCatalogue.Slots) w.WriteString(slot.ToString(), c.WornType(slot).ToString());
        w.WriteEndObject();
    }
}
