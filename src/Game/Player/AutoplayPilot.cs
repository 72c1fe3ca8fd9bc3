using System.Numerics;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.UI.Screens.Chest;
using ChimeraRun.Game.UI.Screens.Complete;
using ChimeraRun.Game.UI.Screens.Failed;
using ChimeraRun.Game.UI.Screens.NewPart;
using ChimeraRun.Game.UI.Screens.RateUs;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The bot that plays when the game runs with autoplay: starts each level, and while running
/// looks ahead down a few lanes, scores what it would meet (walls it cannot break are bad,
/// doors and food are good) and steers to the best lane with finger-like drags.
/// Solid colliders it knows nothing about count as walls. In a boss duel it taps at a quick
/// finger's pace, through the input like a player. Between levels it now and then visits the
/// heroes shop (<see cref="AutoplayShopper"/>). On the result screens it presses on
/// after a short look: declines a popup, then claims (watching the multiplier video when
/// offered) or restarts. Told to make mistakes, it blunders on some of the segments it can fall
/// from (a seeded draw per segment): it heads for the worst lane there, off the edge.
/// </summary>
public sealed class AutoplayPilot : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private PlayerManager _players = null!;
    private UpgradeManager _upgrades = null!;
    private GUIPopupManager _popups = null!;

    private GUIScreenManager _screens = null!;

    public const int Lanes = 7;
    /// <summary>Look-ahead distances in world units.</summary>
    private static readonly float[] Ahead = { 3f, 6f, 9f, 12f, 16f, 20f };
    private const float ProbeRadius = 0.8f;
    private const float BlockedScore = -10f;
    /// <summary>Falling loses the run at once: worse than any wall.</summary>
    private const float FallScore = -20f;
    private const float RightBubbleScore = 8f;
    /// <summary>Largest drag per frame, in reference pixels: quick, but a finger's speed.</summary>
    private const float MaxDragPerFrame = 45f;
    private const int StartDelayFrames = 30;
    /// <summary>How far from a deck's edge the bot keeps the monster's middle.</summary>
    private const float EdgeMargin = 0.7f;
    private const int ResultDelayFrames = 90;
    /// <summary>Frames between two duel taps: about seven taps a second.</summary>
    private const int TapEveryFrames = 8;

    private readonly List<Collider> _hits = new();
    private readonly float[] _scores = new float[Lanes];
    private readonly List<TriggerListenerPlayerGravity> _falls = new();
    private Random? _mistakes;
    private Engine.Track.TrackSegment? _judged;
    private bool _blunder;
    /// <summary>The lane a blunder heads for, chosen once: the two edges score alike, and swapping between them would stay on the deck.</summary>
    private float? _blunderX;
    private int _idleFrames;
    private int _resultFrames;
    private AutoplayShopper? _shopper;
    private PlayerController _player = null!;
    private int _wayOutFrames;
    private bool _keysVideoWatched;

    /// <summary>How often the bot blunders where it can fall, 0 to 1; from the game's options.</summary>
    public float MistakeRate { get; set; }

    /// <summary>Segments the bot chose to fall from so far.</summary>
    public int Blunders { get; private set; }

    protected override void Awake()
    {
        _players = Require<PlayerManager>();
        _upgrades = Require<UpgradeManager>();
        _player = Require<PlayerController>();
        var options = GameOptions.Of(World);
        MistakeRate = Math.Clamp(options.AutoplayMistakes, 0f, 1f);
        _mistakes = new Random(options.Seed ?? 0);
    }

    /// <summary>The interface's managers are built after the bot's object: they are resolved once the scene stands.</summary>
    protected override void Start()
    {
        _popups = Require<GUIPopupManager>();
        _screens = Require<GUIScreenManager>();
    }

    /// <summary>The lane offset the bot steers to.</summary>
    public float TargetX { get; private set; }

    protected override void Update()
    {
        if (PressResultScreen()) return;
        if ((_shopper ??= new AutoplayShopper(World, _popups, _screens, _players, _upgrades)).Update()) return;
        var c = _player.CurrentCharacter;
        if (c == null || c.worldRunner == null) return;
        switch (c.CurrentPlayerState)
        {
            case PlayersCharacter.PlayerState.None:
                TryStart(c);
                break;
            case PlayersCharacter.PlayerState.Following:
                _idleFrames = 0;
                Steer(c);
                break;
            case PlayersCharacter.PlayerState.BossStart:
                if (++_idleFrames % TapEveryFrames == 0) Tap();
                break;
        }
    }

    /// <summary>True while a result screen is up; its button is pressed once it has been on show a while and nothing plays over it.</summary>
    private bool PressResultScreen()
    {
        var screens = _screens;
        var screen = screens?.CurrentScreen;
        if (screen is not (CongratScreen or LevelFailedScreen or ChestsScreen))
        {
            _resultFrames = 0;
            _wayOutFrames = 0;
            _keysVideoWatched = false;
            return false;
        }
        var popups = _popups;
        if (screens!.IsInTransition || Kit.IsShowingRewarded || popups?.IsInTransition == true)
        {
            _resultFrames = 0;
            return true;
        }
        // The end of the chest room gets a look of its own before the bot leaves.
        _wayOutFrames = screen is ChestsScreen { IsWayOutShown: true } ? _wayOutFrames + 1 : 0;
        if (++_resultFrames < ResultDelayFrames) return true;
        _resultFrames = 0;
        // A popup over the screen (rate us) is declined first.
        // The new part is claimed with its own button, which lets the screen go on.
        if (popups?.CurrentPopup is NewPartPopup newPart) newPart.OnClosePopupClick();
        else if (popups?.CurrentPopup is RateUsPopup rateUs) rateUs.CloseClicked();
        else if (popups?.IsAnyPopupActive == true) popups.CloseCurrentPopup();
        else if (screen is CongratScreen congrat) congrat.OnNextBtnClicked();
        else if (screen is ChestsScreen chests) PlayChests(chests);
        else ((LevelFailedScreen)screen).OnRestartClicked();
        return true;
    }

    /// <summary>
    /// Opens one closed chest per press while keys last; once they are gone, watches the more-keys
    /// video once a room when there is one, and leaves after a look at the way out.
    /// </summary>
    private void PlayChests(ChestsScreen chests)
    {
        if (_players.TotalKeys > 0)
        {
            chests._generatedItems.Find(c => !c.IsOpened)?.OnItemClicked();
            return;
        }
        if (chests.currentState == ChestsScreen.ChestState.CanAddKey && !_keysVideoWatched && Kit.isRewardedAvailable(VaroKitApp.RewardedMoreKeys))
        {
            _keysVideoWatched = true;
            chests.OnAddKeysClicked();
            return;
        }
        if (_wayOutFrames >= ResultDelayFrames) chests.OnOkBtnClicked();
    }

    private void Tap()
    {
        var input = World.Services.Input;
        var at = input.ScreenSize * 0.5f;
        input.Push(new InputEvent(InputEventKind.FingerDown, at));
        input.Push(new InputEvent(InputEventKind.FingerUp, at));
    }

    private void TryStart(PlayersCharacter c)
    {
        // A first drag is how a player starts; if no screen reacts to it, press start directly.
        if (++_idleFrames < StartDelayFrames) return;
        c.TranslateAB(new Vector2(1f, 0f));
        if (_idleFrames > StartDelayFrames + 5) _player.StartLevelClicked();
    }

    private void Steer(PlayersCharacter c)
    {
        var s = c.steering;
        var lo = MathF.Min(s.minMaxX.X, s.minMaxX.Y);
        var hi = MathF.Max(s.minMaxX.X, s.minMaxX.Y);
        var blunder = Blunder(c.worldRunner!.Segment);
        // Narrow bridges: keep to the deck of this segment and the next.
        var half = blunder ? float.MaxValue : SafeHalfWidth(c);
        lo = MathF.Max(lo, -half);
        hi = MathF.Min(hi, half);
        var x = c.GetPlayerOffset().X;
        var pos = c.Transform.Position;
        var fwd = c.Transform.Forward;
        var right = c.Transform.Right;
        var physics = World.Physics;
        var best = 0;
        for (var i = 0; i < Lanes; i++)
        {
            var laneX = lo + (hi - lo) * i / (Lanes - 1);
            var score = 0f;
            for (var k = 0; k < Ahead.Length; k++)
            {
                var centre = pos + fwd * Ahead[k] + right * (laneX - x) + Vector3.UnitY * 1f;
                physics.OverlapSphere(centre, ProbeRadius, LayerMask.All.Without(PhysicsLayers.Character).Without(PhysicsLayers.Ragdoll), _hits);
                // Nearer things matter more: there is less time to dodge them.
                var weight = 1f / (1f + k * 0.35f);
                for (var h = 0; h < _hits.Count; h++) score += ScoreOf(_hits[h]) * weight;
            }
            // A small pull to the middle and to staying put keeps the bot from weaving for nothing.
            score -= MathF.Abs(laneX) * 0.05f + MathF.Abs(laneX - x) * 0.08f;
            _scores[i] = score;
            if (blunder ? score < _scores[best] : score > _scores[best]) best = i;
        }
        TargetX = lo + (hi - lo) * best / (Lanes - 1);
        if (blunder) TargetX = _blunderX ??= TargetX;
        var pending = x + s.remainingDelta.X;
        var perUnit = s.leftRightValue * s.multiplier;
        if (perUnit <= 0f) return;
        var drag = Math.Clamp((TargetX - pending) / perUnit, -MaxDragPerFrame, MaxDragPerFrame);
        if (MathF.Abs(drag) > 0.5f) c.TranslateAB(new Vector2(drag, 0f));
    }

    /// <summary>Whether the bot blunders on this segment: drawn once per segment it can fall from.</summary>
    private bool Blunder(Engine.Track.TrackSegment? segment)
    {
        if (segment == _judged) return _blunder;
        _judged = segment;
        _blunder = false;
        _blunderX = null;
        if (segment == null || MistakeRate <= 0f || _mistakes == null) return false;
        _falls.Clear();
        segment.GameObject.GetComponentsInChildren(_falls);
        if (_falls.Count == 0) return false;
        _falls.Clear();
        _blunder = _mistakes.NextDouble() < MistakeRate;
        if (_blunder) Blunders++;
        return _blunder;
    }

    private static float SafeHalfWidth(PlayersCharacter c)
    {
        var seg = c.worldRunner!.Segment;
        if (seg == null) return float.MaxValue;
        var width = seg.Width;
        var segs = seg.Generator.Segments;
        if (seg.Index + 1 < segs.Count) width = MathF.Min(width, segs[seg.Index + 1].Width);
        return MathF.Max(0f, width * 0.5f - EdgeMargin);
    }

    /// <summary>What touching a collider is worth: food, gems and keys are good, the green door best, blows bad, solid walls worst.</summary>
    private static float ScoreOf(Collider col)
    {
        var go = col.GameObject;
        if (col.Layer == PhysicsLayers.Ground) return 0f;
        if (go.GetComponent<TriggerListenerPlayerGravity>() != null || go.GetComponent<TriggerListenerPlayerGravityDeath>() != null) return FallScore;
        if (go.GetComponent<LootPower>() != null) return 2f;
        if (go.GetComponent<LootGem>() != null || go.GetComponent<LootKey>() != null) return 1.5f;
        if (go.GetComponent<TriggerListenerMutateDoor>() is { } door) return door.greenDoor ? 6f : 1f;
        if (go.GetComponent<ToolBubbleBase>() is { } bubble) return BubbleScore(bubble);
        if (go.GetComponent<TriggerListenerObstacle>()?.ObstacleLink is { } obstacle) return ObstacleScore(obstacle.CurrentType);
        return col.IsTrigger ? 0f : BlockedScore;
    }

    /// <summary>
    /// The bot reads the obstacle's choice as a player reads the colours: the bubble that opens
    /// the way is worth more than any food; a wrong one ends the run at the door, so it is as bad
    /// as a wall. Once the obstacle has its tool, the rest are harmless.
    /// </summary>
    private static float BubbleScore(ToolBubbleBase bubble)
    {
        var obstacle = bubble.LinkedObstacle;
        if (obstacle == null || obstacle.IsToolAllreadyLooted) return 0f;
        return obstacle.IsRightTool(bubble.Type) ? RightBubbleScore : BlockedScore;
    }

    private static float ObstacleScore(ObstacleType type) => type switch
    {
        // Glass shatters on touch; the start flask and the lab room are scenery the run passes through.
        ObstacleType.FracturedWallGlass or ObstacleType.FracturedWallGlassHalf or ObstacleType.StartingFlask or ObstacleType.LabRoom => 0f,
        ObstacleType.RageZone => 1f,
        // The ramp is the only way over its gap.
        ObstacleType.Jumper => 4f,
        ObstacleType.LavaPool => -4f,
        ObstacleType.FracturedWallBrickHalf => -3f,
        _ => -2f,
    };
}
