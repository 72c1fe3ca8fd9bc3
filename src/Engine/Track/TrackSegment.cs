using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Track;

/// <summary>A generated segment in the scene: where it sits on the track and how to walk its centre line.</summary>
public sealed class TrackSegment : Component
{
    public SegmentGenerator Generator { get; private set; } = null!;
    public SegmentTemplate Template { get; private set; } = null!;

    /// <summary>Position of the segment in the generated track, from 0.</summary>
    public int Index { get; internal set; }

    /// <summary>The template's name: the instance name without "(Clone)".</summary>
    public string TemplateName => Template.Name;

    public string SequenceName { get; private set; } = "";
    public CenterLine Line => Template.Line;
    public float Width => Template.Width;
    public float Length => Template.Line.Length;

    /// <summary>Track distance at which this segment starts.</summary>
    public float StartDistance { get; private set; }

    public bool IsAlive => !Destroyed && !GameObject.IsDestroyed && !GameObject.DestroyQueued;

    internal void Setup(SegmentGenerator generator, SegmentTemplate template, int index, string sequenceName, float startDistance)
    {
        Generator = generator;
        Template = template;
        Index = index;
        SequenceName = sequenceName;
        StartDistance = startDistance;
    }

    /// <summary>World pose of the centre line at <paramref name="localDistance"/> along this segment.</summary>
    public void SampleWorld(float localDistance, ref int hint, out Vector3 position, out Quaternion rotation)
    {
        Line.Sample(localDistance, ref hint, out var p, out var r);
        position = Transform.TransformPoint(p);
        rotation = Transform.Rotation * r;
    }
}
