using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// Plays clips on the skeleton under its object, on layers: layer 0 drives the whole body, higher
/// layers override the bones of their mask by their weight (layer 1 is the upper-body action layer).
/// Each layer cross-fades between clips. Events of a layer's newest clip reach the listeners once per
/// pass; its end callback runs once per play when it first reaches its end. Stepped after LateUpdate;
/// a disabled animator leaves the bones where they are, so a ragdoll can take over.
/// Only channels some clip animates are written, so game code may move the other bones freely.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    public const int LayerCapacity = 4;
    private const int MaxStatesPerLayer = 4;

    private readonly AnimatorLayer[] _layers = { new(1f), new(0f), new(0f), new(0f) };
    private readonly Stack<ClipState> _pool = new();
    private readonly AnimationEventQueue _queue = new();
    private Skeleton? _skeleton;
    private Vector3[] _pos = Array.Empty<Vector3>();
    private Quaternion[] _rot = Array.Empty<Quaternion>();
    private Vector3[] _scl = Array.Empty<Vector3>();
    private Vector3[] _accPos = Array.Empty<Vector3>();
    private Vector4[] _accRot = Array.Empty<Vector4>();
    private Vector3[] _accScl = Array.Empty<Vector3>();
    private float[] _accWeight = Array.Empty<float>();
    private bool[] _touched = Array.Empty<bool>();
    private readonly List<IPoseModifier> _modifiers = new(2);

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, ignoring the time scale (menus and previews during a pause).</summary>
    public bool UnscaledTime { get; set; }

    public AnimatorIk Ik { get; } = new();

    /// <summary>The bones under this object, taken (with their rest pose) on first use.</summary>
    public Skeleton Skeleton => _skeleton ?? Rebind();

    /// <summary>Takes the skeleton again after the model's bones changed; the current pose becomes the rest pose.</summary>
    public Skeleton Rebind()
    {
        var s = new Skeleton(Transform);
        _skeleton = s;
        var n = s.BoneCount;
        _pos = new Vector3[n];
        _rot = new Quaternion[n];
        _scl = new Vector3[n];
        _accPos = new Vector3[n];
        _accRot = new Vector4[n];
        _accScl = new Vector3[n];
        _accWeight = new float[n * 3];
        _touched = new bool[n * 3];
        foreach (var layer in _layers)
        {
            layer.MaskBits = layer.Mask?.Resolve(s);
            foreach (var st in layer.States) st.Binding = s.Bind(st.Clip);
        }
        return s;
    }

    public void AddListener(IAnimationEventListener listener) => _queue.AddListener(listener);

    public void AddPoseModifier(IPoseModifier modifier)
    {
        if (!_modifiers.Contains(modifier)) _modifiers.Add(modifier);
    }

    public void RemovePoseModifier(IPoseModifier modifier) => _modifiers.Remove(modifier);

    /// <summary>For pose modifiers: turns bone <paramref name="bone"/> by <paramref name="turn"/> in its own space on top of this evaluation's pose.</summary>
    public void AddRotation(int bone, Quaternion turn)
    {
        if ((uint)bone >= (uint)_rot.Length) return;
        _rot[bone] = Quaternion.Normalize(_rot[bone] * turn);
        _touched[bone * 3 + 1] = true;
    }

    /// <summary>For pose modifiers: moves bone <paramref name="bone"/> by <paramref name="offset"/> (parent space) on top of this evaluation's pose.</summary>
    public void AddPosition(int bone, Vector3 offset)
    {
        if ((uint)bone >= (uint)_pos.Length) return;
        _pos[bone] += offset;
        _touched[bone * 3] = true;
    }

    public void RemoveListener(IAnimationEventListener listener) => _queue.RemoveListener(listener);

    /// <summary>Limits a layer to the bones of <paramref name="mask"/> (null: all bones).</summary>
    public void SetLayerMask(int layer, BoneMask? mask)
    {
        if (!ValidLayer(layer)) return;
        _layers[layer].Mask = mask;
        _layers[layer].MaskBits = mask?.Resolve(Skeleton);
    }

    public float GetLayerWeight(int layer) => ValidLayer(layer) ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight) => FadeLayer(layer, weight, 0f);

    /// <summary>Fades a layer's weight; a layer above the base that reaches 0 stops its clips and lets the layers below show.</summary>
    public void FadeLayer(int layer, float weight, float seconds)
    {
        if (!ValidLayer(layer) || layer == 0) return;
        var l = _layers[layer];
        l.TargetWeight = MathUtil.Clamp01(weight);
        if (seconds <= 0f) { l.Weight = l.TargetWeight; l.FadeSpeed = 0f; StopIfSilent(l); }
        else l.FadeSpeed = MathF.Abs(l.TargetWeight - l.Weight) / seconds;
    }

    public void Play(AnimationClip clip, int layer = 0, float speed = 1f, Action? onEnd = null) =>
        CrossFade(clip, 0f, layer, FadeMode.FixedSpeed, speed, onEnd);

    /// <summary>
    /// Makes <paramref name="clip"/> the layer's clip, fading it in and the others out over
    /// <paramref name="fadeSeconds"/>. <paramref name="onEnd"/> replaces the state's earlier end callback.
    /// A silent layer above the base fades back in over the same time.
    /// </summary>
    public void CrossFade(AnimationClip clip, float fadeSeconds, int layer = 0, FadeMode mode = FadeMode.FixedSpeed, float speed = 1f, Action? onEnd = null)
    {
        if (!ValidLayer(layer)) return;
        if (clip == null) { World.Services.Log.Error($"Animator on '{GameObject.Name}' was asked to play no clip"); return; }
        var l = _layers[layer];
        var instant = fadeSeconds <= 0f;
        var fadeSpeed = instant ? 0f : 1f / fadeSeconds;
        var state = mode == FadeMode.FixedSpeed ? FindPlaying(l, clip) : null;
        if (state != null && !state.Clip.IsLooping && state.EndFired) state.Restart();
        if (state == null)
        {
            state = Rent(clip);
            l.States.Add(state);
        }
        state.Speed = MathF.Max(0f, speed);
        state.OnEnd = onEnd;
        state.TargetWeight = 1f;
        state.FadeSpeed = fadeSpeed;
        if (instant) state.Weight = 1f;
        l.Current = state;
        for (var i = l.States.Count - 1; i >= 0; i--)
        {
            var other = l.States[i];
            if (other == state) continue;
            other.TargetWeight = 0f;
            other.FadeSpeed = fadeSpeed;
            if (instant) Release(l, i);
        }
        while (l.States.Count > MaxStatesPerLayer) Release(l, Faintest(l));
        if (layer > 0 && (l.TargetWeight < 1f || l.Weight < 1f)) FadeLayer(layer, 1f, fadeSeconds);
    }

    /// <summary>The layer's newest clip and its time; normalized time counts completed loops in its whole part.</summary>
    public AnimatorStateInfo GetState(int layer = 0)
    {
        if (!ValidLayer(layer)) return default;
        var l = _layers[layer];
        var s = l.Current;
        return s == null ? new AnimatorStateInfo(null, 0f, 0f, 0f, 0f, l.Weight) : new AnimatorStateInfo(s.Clip, s.Time, s.NormalizedTime, s.Speed, s.Weight, l.Weight);
    }

    public bool IsPlaying(AnimationClip clip, int layer = 0) => ValidLayer(layer) && _layers[layer].Current?.Clip == clip;

    /// <summary>Changes the speed of the layer's current state.</summary>
    public void SetStateSpeed(int layer, float speed)
    {
        if (ValidLayer(layer) && _layers[layer].Current is { } s) s.Speed = MathF.Max(0f, speed);
    }

    /// <summary>Advances fades and clips by <paramref name="seconds"/>, writes the pose, runs the IK pass, then raises events and end callbacks.</summary>
    public void Evaluate(float seconds)
    {
        var skeleton = Skeleton;
        var animDt = seconds * MathF.Max(0f, Speed);
        for (var li = 0; li < _layers.Length; li++) Advance(_layers[li], seconds, animDt);
        Array.Copy(skeleton.RestPositions, _pos, _pos.Length);
        Array.Copy(skeleton.RestRotations, _rot, _rot.Length);
        Array.Copy(skeleton.RestScales, _scl, _scl.Length);
        Array.Clear(_touched);
        for (var li = 0; li < _layers.Length; li++) Blend(_layers[li], li);
        for (var i = 0; i < _modifiers.Count; i++) _modifiers[i].ModifyPose(this, animDt);
        Write(skeleton);
        Ik.Run(this, skeleton);
        _queue.Dispatch(World.Services.Log, GameObject.Name);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);

    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    private bool ValidLayer(int layer)
    {
        if (layer >= 0 && layer < _layers.Length) return true;
        World.Services.Log.Error($"Animator on '{GameObject.Name}' has no layer {layer}");
        return false;
    }

    private static ClipState? FindPlaying(AnimatorLayer l, AnimationClip clip)
    {
        if (l.Current?.Clip == clip) return l.Current;
        for (var i = 0; i < l.States.Count; i++)
            if (l.States[i].Clip == clip) return l.States[i];
        return null;
    }

    private static int Faintest(AnimatorLayer l)
    {
        var best = -1;
        for (var i = 0; i < l.States.Count; i++)
            if (l.States[i] != l.Current && (best < 0 || l.States[i].Weight < l.States[best].Weight)) best = i;
        return best;
    }

    private ClipState Rent(AnimationClip clip)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : new ClipState();
        s.Reset(clip, Skeleton.Bind(clip));
        return s;
    }

    private void Release(AnimatorLayer l, int index)
    {
        var s = l.States[index];
        l.States.RemoveAt(index);
        if (l.Current == s) l.Current = null;
        s.OnEnd = null;
        _pool.Push(s);
    }

    private void StopIfSilent(AnimatorLayer l)
    {
        if (l.Weight > 0f || l.TargetWeight > 0f) return;
        for (var i = l.States.Count - 1; i >= 0; i--) Release(l, i);
    }

    private void Advance(AnimatorLayer l, float dt, float animDt)
    {
        if (l.FadeSpeed > 0f)
        {
            l.Weight = MathUtil.MoveTowards(l.Weight, l.TargetWeight, l.FadeSpeed * dt);
            if (l.Weight == l.TargetWeight) l.FadeSpeed = 0f;
        }
        StopIfSilent(l);
        for (var i = l.States.Count - 1; i >= 0; i--)
        {
            var s = l.States[i];
            if (s.FadeSpeed > 0f) s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, s.FadeSpeed * dt);
            if (s != l.Current && s.Weight <= 0f) { Release(l, i); continue; }
            var current = s == l.Current && l.Audible;
            if (s.Advance(animDt * s.Speed, current ? _queue.Events : null) && current && s.OnEnd != null) _queue.AddEnd(s.OnEnd);
        }
    }

    private void Blend(AnimatorLayer l, int index)
    {
        var layerWeight = index == 0 ? 1f : l.Weight;
        if (layerWeight <= 0f || l.States.Count == 0) return;
        var total = 0f;
        foreach (var s in l.States) total += s.Weight;
        if (total <= 0f) return;
        Array.Clear(_accWeight);
        var mask = l.MaskBits;
        foreach (var s in l.States)
        {
            if (s.Weight <= 0f) continue;
            var tracks = s.Clip.Tracks;
            for (var k = 0; k < tracks.Count; k++)
            {
                var b = s.Binding[k];
                if (b < 0 || (mask != null && !mask[b])) continue;
                Accumulate(b, tracks[k], tracks[k].Sample(s.Time), s.Weight);
            }
        }
        for (var b = 0; b < _pos.Length; b++)
        {
            for (var ch = 0; ch < 3; ch++)
            {
                var w = _accWeight[b * 3 + ch];
                if (w <= 0f) continue;
                // A channel only some of the layer's clips animate fades with their share of the layer.
                var amount = MathF.Min(w / total, 1f) * layerWeight;
                _touched[b * 3 + ch] = true;
                switch ((AnimationChannel)ch)
                {
                    case AnimationChannel.Position: _pos[b] = Vector3.Lerp(_pos[b], _accPos[b] / w, amount); break;
                    case AnimationChannel.Scale: _scl[b] = Vector3.Lerp(_scl[b], _accScl[b] / w, amount); break;
                    default:
                        var q = Vector4.Normalize(_accRot[b]);
                        _rot[b] = Quaternion.Slerp(_rot[b], new Quaternion(q.X, q.Y, q.Z, q.W), amount);
                        break;
                }
            }
        }
    }

    private void Accumulate(int bone, ClipTrack track, Vector3 v, float weight)
    {
        var slot = bone * 3 + (int)track.Channel;
        var first = _accWeight[slot] <= 0f;
        switch (track.Channel)
        {
            case AnimationChannel.Position: _accPos[bone] = (first ? Vector3.Zero : _accPos[bone]) + v * weight; break;
            case AnimationChannel.Scale: _accScl[bone] = (first ? Vector3.Zero : _accScl[bone]) + v * weight; break;
            default:
                var q = MathUtil.FromEulerDegrees(v);
                var q4 = new Vector4(q.X, q.Y, q.Z, q.W);
                // Keep every sample on the same hemisphere so opposite-signed equal rotations do not cancel.
                if (!first && Vector4.Dot(_accRot[bone], q4) < 0f) q4 = -q4;
                _accRot[bone] = (first ? Vector4.Zero : _accRot[bone]) + q4 * weight;
                break;
        }
        _accWeight[slot] += weight;
    }

    private void Write(Skeleton skeleton)
    {
        for (var b = 0; b < _pos.Length; b++)
        {
            var t = skeleton.GetBone(b);
            if (_touched[b * 3]) t.LocalPosition = _pos[b];
            if (_touched[b * 3 + 1]) t.LocalRotation = _rot[b];
            if (_touched[b * 3 + 2]) t.LocalScale = _scl[b];
        }
    }
}
