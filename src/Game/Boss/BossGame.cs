using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The tap duel at the end of a boss level. It lives on the boss screen: showing the screen
/// readies the duel, and after the start delay every tap takes a little of the boss's health
/// while the boss hits back at a fixed rhythm. Beating the boss finishes the level (through the
/// character, after the camera watched the boss fly); losing fails it as if the power ran out.
/// </summary>
public sealed class BossGame : BaseComponent
{
    private PlayerController _controller = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private GameCameraController _camera = null!;
    private PauseManager _pause = null!;

    private GUIScreenManager _screens = null!;

    public const float WinningHp = 0.01f;
    private const string BossTask = "boss";
    private const string TapTask = "tapCooldown";
    private const float HintPopSeconds = 0.2f;
    private const float HintJitter = 50f;
    private const float HintTiltDegrees = 15f;


    public BossGameView View { get; private set; } = null!;

    /// <summary>The built-in difficulty steps, used when the configuration brings none.</summary>
    public List<BossConfig> difConfig = new() { new BossConfig() };

    public float CurrentPlayerHp = 1f;
    public float CurrentBossHp = 1f;

    private List<BossConfig>? difficultyConfig;
    private BossConfig? currentConfig;
    private BossGameState gameState = BossGameState.None;
    private bool isTapReady;
    private AnimatorState prevHitBossState = AnimatorState.Idle;
    private AnimatorState prevHittedByBossState = AnimatorState.Idle;
    private readonly TapCooldown _tapCooldown;
    private readonly Action _popHintAgain;
    private WaitSeconds? _bossHitWait;

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _camera = Require<GameCameraController>();
        _pause = Require<PauseManager>();
        _screens = Require<GUIScreenManager>();
    }

    public BossGame()
    {
        _tapCooldown = new TapCooldown(ready => isTapReady = ready);
        _popHintAgain = () => StartTapAnim(true);
    }

    public void Bind(BossGameView view) => View = view;

    public float StartDelay => Kit.gameConfig.bossBattleDelay;

    public bool IsTapReady => isTapReady;

    /// <summary>The steps in use: from configuration "bossConfig" when given, else the built-in ones; chosen once.</summary>
    public List<BossConfig> DifficultyConfig => difficultyConfig ??= Kit.gameConfig.Lists.BossConfigs(difConfig);

    /// <summary>The step of the current duel; one is drawn when none is set yet.</summary>
    public BossConfig CurrentConfig => currentConfig ??= GetConfig();

    public BossGameState GameState
    {
        get => gameState;
        set
        {
            if (value == gameState) return;
            gameState = value;
            EnterState(value);
            World.Events.Raise(new BossStateChanged(value));
            // Failing the level hides this screen, which sets NotStarted: listeners must hear Failed first.
            if (value == BossGameState.Failed && gameState == BossGameState.Failed)
                _controller.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
        }
    }

    /// <summary>A step drawn uniformly from <see cref="DifficultyConfig"/>; the constructed step when there is none.</summary>
    public BossConfig GetConfig()
    {
        var steps = DifficultyConfig;
        return steps.Count == 0 ? new BossConfig() : steps[World.Services.Random.Range(0, steps.Count)];
    }

    protected override void Update()
    {
        var input = World.Services.Input;
        if (_pause.IsPaused == true) return;
        if (input.FingerDown || input.WasKeyPressed(Key.Space) || input.WasKeyPressed(Key.Enter)) OnFingerDown();
    }

    protected override void OnDisable()
    {
        // A hidden duel holds nothing running: its tasks stop with it, and the hint with them.
        Tween.Cancel(View.tapTapRoot);
        isTapReady = false;
    }

    private void EnterState(BossGameState state)
    {
        switch (state)
        {
            case BossGameState.PrepareToStart:
                CurrentPlayerHp = 1f;
                CurrentBossHp = 1f;
                SetFill(View.playerProgress, 1f);
                SetFill(View.bossProgress, 1f);
                StartTapAnim(false);
                StartTask(BossRoutine(), BossTask);
                break;
            case BossGameState.Started:
                currentConfig = GetConfig();
                StartTapAnim(true);
                StopTask(TapTask);
                isTapReady = true;
                _camera.UpdateSpeedFX(false);
                break;
            case BossGameState.Failed:
            case BossGameState.NotStarted:
            case BossGameState.Complete:
                StartTapAnim(false);
                StopTask(BossTask);
                StopTask(TapTask);
                isTapReady = false;
                break;
        }
    }

    private IEnumerator BossRoutine()
    {
        yield return Wait.Seconds(StartDelay);
        GameState = BossGameState.Started;
        var config = CurrentConfig;
        if (_bossHitWait == null || _bossHitWait.Duration != config.bossHitCd) _bossHitWait = Wait.Seconds(config.bossHitCd);
        while (CurrentPlayerHp > 0f && CurrentBossHp > 0f)
        {
            yield return _bossHitWait;
            CurrentPlayerHp -= config.bossHit;
            SetFill(View.playerProgress, CurrentPlayerHp);
            World.Events.Raise(new BossHit());
            PlayHittedByBoss();
        }
        if (CurrentBossHp <= 0f) GameState = BossGameState.Complete;
        else if (CurrentPlayerHp <= 0f) GameState = BossGameState.Failed;
    }

    /// <summary>A finger went down anywhere on the screen.</summary>
    public void OnFingerDown()
    {
        VibroController.PlayVibro(World.Services, HapticPattern.MediumImpact);
        if (gameState != BossGameState.Started || !isTapReady) return;
        isTapReady = false;
        var config = CurrentConfig;
        CurrentBossHp -= config.playeHit;
        SetFill(View.bossProgress, CurrentBossHp);
        if (CurrentBossHp <= WinningHp)
        {
            GameState = BossGameState.Complete;
            _screens.HideCurrentScreen();
            _camera.TransitCamera(CameraPosTypes.BossHoleFly);
            return;
        }
        PlayHitBoss();
        StartTask(_tapCooldown.Restart(config.playerHitCd), TapTask);
        World.Events.Raise(new BossProgressChanged());
    }

    /// <summary>Pops the tap hint up at a new place, again and again while started; stopped it shrinks away.</summary>
    public void StartTapAnim(bool start)
    {
        var hint = View.tapTapRoot;
        Tween.Cancel(hint);
        if (!start)
        {
            hint.Transform.LocalScale = Vector3.Zero;
            hint.GameObject.SetActive(false);
            return;
        }
        var random = World.Services.Random;
        hint.GameObject.SetActive(true);
        hint.Transform.LocalScale = new Vector3(0.3f);
        hint.Transform.LocalPosition = new Vector3(random.Range(-HintJitter, HintJitter), random.Range(-HintJitter, HintJitter), 0f);
        hint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(-HintTiltDegrees, HintTiltDegrees) * Engine.MathUtil.Deg2Rad);
        Tween.Scale(hint.Transform, Vector3.One, HintPopSeconds).SetEase(Ease.OutBack).OnComplete(_popHintAgain);
    }

    public void PlayHitBoss() =>
        prevHitBossState = PlayOther(_controller.PlayerHitBossClips, prevHitBossState);

    public void PlayHittedByBoss() =>
        prevHittedByBossState = PlayOther(_controller.PlayerHittedByBossClips, prevHittedByBossState);

    /// <summary>Plays a state of <paramref name="list"/> other than <paramref name="previous"/> on the character; returns what it played.</summary>
    private AnimatorState PlayOther(IReadOnlyList<AnimatorState>? list, AnimatorState previous)
    {
        if (list == null || list.Count == 0) return previous;
        var next = BossDraws.OtherThan(list, previous, World.Services.Random);
        _controller.PlayAnimationState(next);
        return next;
    }

    private static void SetFill(Image? bar, float hp)
    {
        if (bar != null) bar.FillAmount = Math.Clamp(hp, 0f, 1f);
    }
}
