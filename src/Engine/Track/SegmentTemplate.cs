using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Track;

/// <summary>
/// An authored track segment: its centre line, its width and the factory that fills the
/// segment object (geometry, triggers, placement markers). Instances are named
/// "&lt;name&gt;(Clone)" like every other template instance.
/// </summary>
public sealed class SegmentTemplate
{
    private readonly Action<GameObject, TrackSegment> _build;

    public SegmentTemplate(string name, CenterLine line, float width, Action<GameObject, TrackSegment> build)
    {
        Name = name;
        Line = line;
        Width = width;
        _build = build;
    }

    public string Name { get; }
    public CenterLine Line { get; }
    public float Width { get; }

    /// <summary>Places the segment before it is built and activated, so every Awake sees it at its final pose.</summary>
    internal TrackSegment Instantiate(SegmentGenerator generator, Vector3 localPosition, Quaternion localRotation, int index, string sequenceName, float startDistance)
    {
        var go = generator.World.CreateObject(Name + "(Clone)", generator.Transform, active: false);
        go.Transform.SetLocalPositionAndRotation(localPosition, localRotation);
        var segment = go.AddComponent<TrackSegment>();
        segment.Setup(generator, this, index, sequenceName, startDistance);
        _build(go, segment);
        go.SetActive(true);
        return segment;
    }
}
