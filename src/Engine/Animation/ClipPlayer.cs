using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// Plays one clip at a time straight onto the transforms under its object, without layers or
/// fades: chests, props, doors. Holds the last pose when the clip ends or is stopped.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    private readonly ClipState _state = new();
    private readonly AnimationEventQueue _queue = new();
    private Skeleton? _skeleton;
    private AnimationClip? _clip;
    private bool _playing;

    public float Speed { get; set; } = 1f;
    public bool UnscaledTime { get; set; }
    /// <summary>True until a one-shot clip reaches its end or the player is stopped.</summary>
    public bool IsPlaying => _playing;

    /// <summary>The clip last played, still posed after it ends.</summary>
    public AnimationClip? Clip => _clip;

    public float NormalizedTime => _clip == null ? 0f : _state.NormalizedTime;

    public Skeleton Skeleton => _skeleton ??= new Skeleton(Transform);

    public void AddListener(IAnimationEventListener listener) => _queue.AddListener(listener);

    public void RemoveListener(IAnimationEventListener listener) => _queue.RemoveListener(listener);

    /// <summary>Starts <paramref name="clip"/> from its beginning; the pose of its first frame is applied at once.</summary>
    public void Play(AnimationClip clip, float speed = 1f, Action? onEnd = null)
    {
        if (clip == null) { World.Services.Log.Error($"Clip player on '{GameObject.Name}' was asked to play no clip"); return; }
        _state.Reset(clip, Skeleton.Bind(clip));
        _state.Speed = MathF.Max(0f, speed);
        _state.OnEnd = onEnd;
        _clip = clip;
        _playing = true;
        Apply();
    }

    public void Stop()
    {
        _playing = false;
        _state.OnEnd = null;
    }

    public void Evaluate(float seconds)
    {
        if (!_playing) return;
        var ended = _state.Advance(seconds * MathF.Max(0f, Speed) * _state.Speed, _queue.Events);
        if (ended && _state.OnEnd != null) _queue.AddEnd(_state.OnEnd);
        Apply();
        if (ended && !_state.Clip.IsLooping) _playing = false;
        _queue.Dispatch(World.Services.Log, GameObject.Name);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    private void Apply()
    {
        var tracks = _state.Clip.Tracks;
        var skeleton = Skeleton;
        for (var k = 0; k < tracks.Count; k++)
        {
            var b = _state.Binding[k];
            if (b < 0) continue;
            var bone = skeleton.GetBone(b);
            var v = tracks[k].Sample(_state.Time);
            switch (tracks[k].Channel)
            {
                case AnimationChannel.Position: bone.LocalPosition = v; break;
                case AnimationChannel.Scale: bone.LocalScale = v; break;
                default: bone.LocalRotation = MathUtil.FromEulerDegrees(v); break;
            }
        }
    }
}
