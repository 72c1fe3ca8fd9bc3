using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Track;

/// <summary>
/// A marker that rides the track in place of the monster until the character exists: it gives
/// the camera something to look at, and with autoplay it runs the whole level to its finish,
/// moving the run state along the way (started, finish line, finished).
/// </summary>
public sealed class StandInRunner : BaseComponent
{
    public const float Speed = 14f;
    private const float StartDelay = 0.6f;
    /// <summary>Where the starting flask stands on the start pad: the runner waits inside it.</summary>
    private const float StartDistance = 3f;

    private readonly Action _onLoaded;
    private readonly Action _onRefresh;
    private TrackFollower? _follower;
    /// <summary>The real monster's follower, when there is one: only its finish is looked after.</summary>
    private TrackFollower? _watched;
    private float _wait = -1f;
    private bool _running;

    public StandInRunner()
    {
        _onLoaded = OnLevelLoaded;
        _onRefresh = OnGeneratorRefresh;
    }

    public TrackFollower? Follower => _follower;
    public bool IsRunning => _running;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoaded.Subscribe(_onLoaded);
        LevelManager.OnGeneratorRefresh.Subscribe(_onRefresh);
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoaded.Unsubscribe(_onLoaded);
        LevelManager.OnGeneratorRefresh.Unsubscribe(_onRefresh);
    }

    protected override void Update()
    {
        if (_wait > 0f)
        {
            _wait -= World.Time.DeltaTime;
            if (_wait <= 0f && !Go()) _wait = 0.1f;
        }
        var data = LevelManager.Instance?.CurrentLevelData;
        // A finish with nothing at its end yet (the boss duel) still ends when the monster reaches the end of the track.
        if (_watched != null && !_watched.GameObject.IsDestroyed && data?.LevelState == LevelDataState.FinishLine && _watched.IsAtEnd)
            data.FinishLevel();
        if (!_running || _follower == null) return;
        if (data == null) return;
        if (data.LevelState == LevelDataState.Started && _follower.Segment?.TemplateName == SegmentCatalogue.FinishLineName
            && _follower.SegmentDistance >= _follower.Segment.Length * 0.5f)
            data.ChangeLevelState(LevelDataState.FinishLine);
        if (!_follower.IsAtEnd || !(LevelManager.Instance?.IsGeneratorReady() ?? false)) return;
        _running = false;
        _follower.StopFollowing();
        var camera = GameCameraController.Instance;
        camera?.StopFollower();
        camera?.TransitCamera(data.FinishType == SequenceName.BossFight ? CameraPosTypes.FinishBoss : CameraPosTypes.FinishPoints);
        data.FinishLevel();
    }

    private void OnLevelLoaded()
    {
        var levels = LevelManager.Instance;
        var generator = levels?.CurrentGenerator;
        if (levels == null || generator == null) return;
        // The real monster runs the level when there is one; the marker only stands in for it.
        _watched = Player.PlayerController.Instance?.CurrentCharacter?.worldRunner;
        if (_watched != null)
        {
            _follower?.GameObject.SetActive(false);
            _running = false;
            _wait = -1f;
            return;
        }
        _follower ??= CreateMarker();
        _follower.GameObject.SetActive(true);
        _follower.Generator = generator;
        _follower.StopFollowing();
        _follower.PlaceAtDistance(StartDistance);
        _running = false;
        _wait = VaroKit.Kit.Options.Autoplay ? StartDelay : -1f;
    }

    private void OnGeneratorRefresh()
    {
        _running = false;
        _watched = null;
        _wait = -1f;
        _follower?.StopFollowing();
    }

    private bool Go()
    {
        var levels = LevelManager.Instance;
        var data = levels?.CurrentLevelData;
        if (levels == null || data == null || _follower == null || !levels.IsGeneratorReady()) return false;
        data.ChangeLevelState(LevelDataState.Started);
        var camera = GameCameraController.Instance;
        camera?.TransitCamera(CameraPosTypes.StartPos);
        camera?.UpdateFollower(Speed, _follower.Transform.Position);
        _follower.FollowSpeed = Speed;
        _follower.StartFollowing();
        _running = true;
        return true;
    }

    private TrackFollower CreateMarker()
    {
        var go = World.CreateObject("StandInMarker");
        var follower = go.AddComponent<TrackFollower>();
        follower.ReportSegments = false;
        var body = World.CreateObject("Body", go.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var r = body.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder()
            .Capsule(0.55f, 2f, Color.FromBytes(150, 90, 255))
            .Sphere(0.18f, Color.White, MeshBuilder.At(-0.22f, 0.45f, 0.45f), 6, 4)
            .Sphere(0.18f, Color.White, MeshBuilder.At(0.22f, 0.45f, 0.45f), 6, 4)
            .ToMesh("StandIn");
        r.OwnsMesh = true;
        r.CastsShadow = true;
        r.ShadowSize = 1.4f;
        return follower;
    }
}
