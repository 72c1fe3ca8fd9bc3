using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Camera;

/// <summary>
/// The camera rig. The controller's object chases an invisible companion that rides the track
/// centre line at the character's speed; the camera, a child of the rig (through a shake pivot),
/// is tweened to the framing of each game phase. Faster runs widen the view and pull the camera
/// back a little, and <see cref="Shake"/> gives hits and landings a jolt.
/// </summary>
public sealed class GameCameraController : Singleton<GameCameraController>
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private CameraOcclusion _occlusion = null!;

    private const float BaseFieldOfView = 60f;
    private const float MaxExtraFieldOfView = 8f;
    private const float CalmSpeed = 12f;
    private const float FastSpeed = 30f;
    private const float MaxPullBack = 1.6f;

    public float watchBlackHole = 2f;
    public Engine.Render.Camera? mainCamera;
    public Transform? shakePivot;
    public List<GameCameraConfig> _cameraConfigs = new();
    public Template? cameraFollower;
    public List<Color> finishTabloColors = new();
    public List<ParticleEmitter> _speedFxs = new();
    public float cameraFollowSpeed = 5f;

    private bool _isSpeedFxOn = true;
    private float _shakeTime;
    private float _shakeDuration;
    private float _shakeStrength;
    private Vector3 _shakeOffset;
    private float _pullBack;

    public float WatchBlackHole => watchBlackHole;
    public Engine.Render.Camera? MainCamera => mainCamera;
    public TrackFollower? CurrentCameraFollower { get; private set; }

    public bool IsSpeedFxOn
    {
        get => _isSpeedFxOn;
        set
        {
            if (_isSpeedFxOn == value) return;
            _isSpeedFxOn = value;
            foreach (var fx in _speedFxs)
                if (value) fx.Play();
                else fx.Stop();
        }
    }

    protected override void Start()
    {
        _occlusion = Require<CameraOcclusion>();
        ReducedMotion.Apply(World);
        ResetCameraPos();
    }

    public void TransitCamera(CameraPosTypes type, Action? onUpdate = null, Vector3? keepInSight = null)
    {
        var cam = mainCamera;
        if (cam == null) return;
        Tween.Cancel(cam.Transform);
        var framing = Framing(type);
        if (framing == null)
        {
            World.Services.Log.Error("no camera - " + type);
            return;
        }
        Tween.MoveLocal(cam.Transform, framing.cameraPos, framing.tweenTime).SetEase(framing.easePos);
        var rotate = Tween.RotateLocal(cam.Transform, framing.cameraRotate, framing.tweenTime).SetEase(framing.easeRotate);
        if (onUpdate != null) rotate.OnUpdate(onUpdate);
        if (keepInSight is not { } target) return;
        // Position and angles tween apart: half way round, the camera would look past the monster.
        // For most of the swing it turns to the body; at both ends the framing's own angles hold.
        var camTransform = cam.Transform;
        Tween.Value(camTransform, 0f, 1f, framing.tweenTime, k =>
        {
            var to = target - camTransform.Position;
            if (to.LengthSquared() < 1e-4f) return;
            var look = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            camTransform.Rotation = Quaternion.Slerp(camTransform.Rotation, look, MathF.Min(1f, 2.5f * MathF.Sin(k * MathF.PI)));
        });
    }

    /// <summary>The framing a phase uses now (the alternative set when configured), or null.</summary>
    private CameraCfg? Framing(CameraPosTypes type)
    {
        foreach (var c in _cameraConfigs)
            if (c.type == type) return Kit.gameConfig.cameraAltOn == 1 ? c.altCfg : c.cfg;
        return null;
    }

    /// <summary>
    /// Glides the stopped rig so that the framing of <paramref name="type"/> looks straight at
    /// <paramref name="target"/>: finish framings are set round the rig, which the runner has left
    /// some way behind, so without this the dance ends up at the edge of the picture.
    /// </summary>
    public void FrameOn(CameraPosTypes type, Vector3 target, float seconds)
    {
        var framing = Framing(type);
        if (framing == null) return;
        var sight = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(framing.cameraRotate));
        var drop = target.Y - Transform.Position.Y - framing.cameraPos.Y;
        if (sight.Y > -0.05f || drop > 0f) return;
        // Where the line of sight comes down to the target's height, in the rig's space.
        var look = framing.cameraPos + sight * (drop / sight.Y);
        var to = target - Vector3.Transform(look, Transform.Rotation);
        Tween.Cancel(Transform);
        Tween.Move(Transform, to, seconds).SetEase(Ease.OutCubic);
    }

    public void UpdateFollower(float speed, Vector3 pos)
    {
        DestroyFollower();
        if (cameraFollower == null) return;
        var go = cameraFollower.Instantiate(World);
        var follower = go.GetComponent<TrackFollower>();
        if (follower == null)
        {
            World.Destroy(go);
            return;
        }
        CurrentCameraFollower = follower;
        go.Transform.Position = pos;
        follower.PlaceNear(pos);
        follower.FollowSpeed = speed;
        follower.StartFollowing();
        UpdateSpeedFX(false);
    }

    public void UpdateFollowerSpeed(float nextSpeed)
    {
        if (CurrentCameraFollower == null) return;
        CurrentCameraFollower.FollowSpeed = nextSpeed;
        cameraFollowSpeed = nextSpeed <= FastSpeed ? 5f : nextSpeed / 6f;
    }

    public void StopFollower() => CurrentCameraFollower?.StopFollowing();

    public void ResetCameraPos()
    {
        DestroyFollower();
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        TransitCamera(CameraPosTypes.BeforeStart);
    }

    public void UpdateSpeedFX(bool turnOn) =>
        IsSpeedFxOn = turnOn && CurrentCameraFollower != null && Kit.gameConfig.fxSpeed == 1;

    public void EnableMainCamera(bool on)
    {
        if (mainCamera != null) mainCamera.Enabled = on;
    }

    /// <summary>The colour of a finish board; any index works, and no colours at all gives white.</summary>
    public Color GetTabloColor(int index)
    {
        var n = finishTabloColors.Count;
        if (n == 0) return Color.White;
        return finishTabloColors[((index % n) + n) % n];
    }

    /// <summary>A short jolt of the view that fades out over <paramref name="duration"/> seconds.</summary>
    public void Shake(float strength, float duration)
    {
        if (ReducedMotion.IsOn(World)) return;
        if (strength < _shakeStrength * (_shakeDuration > 0f ? 1f - _shakeTime / _shakeDuration : 0f)) return;
        _shakeStrength = strength;
        _shakeDuration = MathF.Max(0.01f, duration);
        _shakeTime = 0f;
    }

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        var follower = CurrentCameraFollower;
        if (follower != null && follower.IsFollowing)
        {
            var t = Math.Clamp(dt * cameraFollowSpeed, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, follower.Transform.Position, t);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, follower.Transform.Rotation, t);
        }
        UpdateSpeedLook(dt, follower);
        UpdateShake(dt);
        var pivot = _shakeOffset - Vector3.UnitZ * _pullBack;
        if (shakePivot == null) return;
        if (shakePivot.LocalPosition != pivot) shakePivot.LocalPosition = pivot;
        var swing = SwingOverScenery();
        if (shakePivot.LocalRotation != swing) shakePivot.LocalRotation = swing;
    }

    /// <summary>
    /// The camera swings up about the runner when the track stands in the way: behind the runner
    /// that is a turn one way, in front of it the other, and the runner stays where it was on screen.
    /// </summary>
    private Quaternion SwingOverScenery()
    {
        var orbit = _occlusion.Orbit;
        if (orbit <= 0f || mainCamera == null) return Quaternion.Identity;
        var behind = mainCamera.Transform.LocalPosition.Z < 0f;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitX, (behind ? 1f : -1f) * orbit * MathUtil.Deg2Rad);
    }

    /// <summary>The view opens up and draws back as the run gets faster, and settles when it slows or stops.</summary>
    private void UpdateSpeedLook(float dt, TrackFollower? follower)
    {
        var speed = follower != null && follower.IsFollowing ? follower.FollowSpeed : 0f;
        var k = ReducedMotion.IsOn(World) ? 0f : Math.Clamp((speed - CalmSpeed) / (FastSpeed - CalmSpeed), 0f, 1f);
        var ease = Math.Clamp(dt * 3f, 0f, 1f);
        _pullBack += (MaxPullBack * k - _pullBack) * ease;
        if (mainCamera == null) return;
        mainCamera.FieldOfView += (BaseFieldOfView + MaxExtraFieldOfView * k - mainCamera.FieldOfView) * ease;
    }

    private void UpdateShake(float dt)
    {
        if (_shakeDuration <= 0f) return;
        _shakeTime += dt;
        if (_shakeTime >= _shakeDuration)
        {
            _shakeDuration = 0f;
            _shakeStrength = 0f;
            _shakeOffset = Vector3.Zero;
            return;
        }
        var fade = 1f - _shakeTime / _shakeDuration;
        var a = _shakeStrength * fade * fade;
        var w = _shakeTime * 60f;
        _shakeOffset = new Vector3(MathF.Sin(w * 1.3f) * a, MathF.Sin(w * 1.7f + 1f) * a, 0f);
    }

    private void DestroyFollower()
    {
        if (CurrentCameraFollower != null) World.Destroy(CurrentCameraFollower.GameObject);
        CurrentCameraFollower = null;
    }
}
