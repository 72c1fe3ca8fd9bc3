using System.Collections;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Publisher;
using static ChimeraRun.Game.Player.PlayersCharacter;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// The monster's way along the track: the forward speed its power gives, the steering's lean and
/// lateral offset, free fall, the walk to the middle at the finish, the stand at the start and
/// the reports of the segments it runs through.
/// </summary>
public sealed class CharacterMotion : CharacterRole
{
    private GameCameraController _camera = null!;
    private LevelManager _levels = null!;

    private const string FinishWalkTask = "finishWalk";

    private readonly WalkableClamp _walkway = new();
    private readonly Action<TrackSegment> _onSegmentEntered;
    private float progress = 0.3f;
    private bool isGravityOn;
    private TrackSegment? previousSegment;
    private SegmentGenerator? _segmentSource;

    protected override void Awake()
    {
        base.Awake();
        _camera = Require<GameCameraController>();
        _levels = Require<LevelManager>();
    }

    public CharacterMotion() => _onSegmentEntered = OnSegmentEntered;

    /// <summary>The last power progress received (0..1); it also drives the animation speeds.</summary>
    public float Progress => progress;

    public float PrevProgress { get; private set; }

    /// <summary>While set (a jump, a slow-down zone), power changes leave the forward speed alone.</summary>
    public bool IsPowerProgressLocked { get; internal set; }

    public bool IsGravityOn
    {
        get => isGravityOn;
        set
        {
            if (value == isGravityOn) return;
            isGravityOn = value;
            var body = Character.CapsulBody;
            if (body != null)
            {
                body.IsKinematic = !value;
                body.UseGravity = value;
            }
            var anim = Character.AnimTrigger;
            if (anim != null) anim.IsStepsOn = !value;
            if (Character.worldRunner != null) Character.worldRunner.ApplyPositionY = !value;
        }
    }

    /// <summary>A new monster on the track: it starts from a full previous progress.</summary>
    internal void OnCreated() => PrevProgress = 1f;

    /// <summary>Lean first, then the lateral offset, as the run steers every frame.</summary>
    internal void Steer(float dt)
    {
        var steering = Character.steering;
        var state = Character.CurrentPlayerState;
        if (!Character.IsFingerDown || state == PlayerState.None) steering.RelaxLean(dt);
        var rotateRoot = Character.rotateRoot;
        if (rotateRoot != null)
            rotateRoot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steering.nextYRotate * MathUtil.Deg2Rad);
        var runner = Character.worldRunner;
        if (runner == null || (state != PlayerState.Following && IsKnownFinish(Character.FinishType))) return;
        steering.walkableHalfWidth = _walkway.HalfWidth(runner);
        var x = steering.ApplyLateral(dt);
        runner.Offset = new Vector2(x, runner.Offset.Y);
    }

    /// <summary>The forward speed for power progress <paramref name="p"/>: the finish walk's, none while locked, rage's, or the power's.</summary>
    internal void ApplyPower(float p)
    {
        progress = p;
        float speed;
        var finish = Character.FinishType;
        if (Character.Run?.LevelState == LevelDataState.FinishLine && IsKnownFinish(finish)) speed = CharacterSpeed.FinishLineSpeed;
        else if (IsPowerProgressLocked) return;
        else if (Character.IsRageActive) speed = Character.PlayerRageSpeed;
        else speed = CharacterSpeed.FromPower(p, Character.PlayerMinSpeed, Character.PlayerMaxSpeed);
        // Standing still for the dance or the duel: a power change must not set the monster walking again.
        if (Character.CurrentPlayerState is PlayerState.FinalDance or PlayerState.BossStart) speed = 0f;
        SetFollowSpeed(speed);
    }

    /// <summary>The follower and the camera's follower always move at the same speed.</summary>
    internal void SetFollowSpeed(float speed)
    {
        if (Character.worldRunner != null) Character.worldRunner.FollowSpeed = speed;
        _camera.UpdateFollowerSpeed(speed);
    }

    /// <summary>Walks the monster to the middle of the track over <paramref name="seconds"/>, into the finish area.</summary>
    internal void StartFinishWalk(float seconds) => StartTask(CentreOnTrack(seconds), FinishWalkTask);

    private IEnumerator CentreOnTrack(float seconds)
    {
        var runner = Character.worldRunner;
        if (runner == null) yield break;
        var steering = Character.steering;
        var from = runner.Offset.X;
        var t = 0f;
        while (t < seconds)
        {
            t += World.Time.DeltaTime;
            var x = MathUtil.Lerp(from, 0f, Math.Clamp(t / seconds, 0f, 1f));
            steering.NextXVector.X = x;
            steering.remainingDelta = Vector3.Zero;
            runner.Offset = new Vector2(x, runner.Offset.Y);
            yield return null;
        }
    }

    // ---- segments ----

    /// <summary>The segment under the monster is not reported as started; every one after it is.</summary>
    internal void StartSegmentReports()
    {
        previousSegment = Character.worldRunner?.Segment;
        UnsubscribeSegments();
        _segmentSource = Character.worldRunner?.Generator ?? _levels.CurrentGenerator;
        if (_segmentSource != null) _segmentSource.SegmentEntered += _onSegmentEntered;
    }

    internal void UnsubscribeSegments()
    {
        if (_segmentSource != null) _segmentSource.SegmentEntered -= _onSegmentEntered;
        _segmentSource = null;
    }

    private void OnSegmentEntered(TrackSegment segment)
    {
        if (Character.CurrentPlayerState == PlayerState.None) return;
        if (previousSegment != null) Kit.trackChunkCompleted();
        previousSegment = segment;
        Kit.trackChunkStarted(segment.GameObject.Name.Replace("(Clone)", ""), segment.Index);
    }

    /// <summary>Stands the idle monster on the freshly built track.</summary>
    internal void PlaceAtStart()
    {
        var runner = Character.worldRunner;
        var generator = _levels.CurrentGenerator;
        if (runner == null || generator == null || Character.CurrentPlayerState != PlayerState.None) return;
        runner.Generator = generator;
        runner.PlaceAtDistance(StartDistance);
    }
}
