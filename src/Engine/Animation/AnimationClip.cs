using System.Numerics;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// A keyframed animation authored in code: per-bone position, rotation (Euler degrees) and scale
/// tracks, and events at times. Build it fluently once, then play it on any skeleton whose bones
/// carry the track names; tracks for bones a model lacks are skipped.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        IsLooping = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool IsLooping { get; }
    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Move(string bone, params (float Time, Vector3 Position)[] keys) => Add(bone, AnimationChannel.Position, keys);

    public AnimationClip Rotate(string bone, params (float Time, Vector3 EulerDegrees)[] keys) => Add(bone, AnimationChannel.Rotation, keys);

    public AnimationClip Scale(string bone, params (float Time, Vector3 Scale)[] keys) => Add(bone, AnimationChannel.Scale, keys);

    public AnimationClip Event(float time, string name, int parameter = 0)
    {
        var e = new AnimationEvent(MathUtil.ClampSafe(time, 0f, Length), name, parameter);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }

    public override string ToString() => Name;

    private AnimationClip Add(string bone, AnimationChannel channel, (float, Vector3)[] keys)
    {
        _tracks.Add(new ClipTrack(bone, channel, keys, IsLooping, Length));
        return this;
    }
}
