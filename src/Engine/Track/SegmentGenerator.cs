using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Track;

/// <summary>
/// Builds a track from authored segments: levels hold named sequences, sequences hold
/// segments. Generation and clearing are spread over frames (a few segments per frame) so a
/// level build never stalls a frame; <see cref="GenerationProgress"/> goes 0..1 and
/// <see cref="IsReady"/> turns true one frame after the last segment, once the new segments
/// had their first frame (a segment may switch the track to another sequence on it).
/// </summary>
public sealed class SegmentGenerator : Component
{
    private readonly List<GeneratorLevel> _levels = new();
    private readonly List<TrackSegment> _segments = new();
    private readonly List<QueuedSegment> _queue = new();
    private int _queueHead;
    private int _builtThisRun;
    private bool _generating;
    private bool _settling;
    private Vector3 _endPosition;
    private Quaternion _endRotation = Quaternion.Identity;

    /// <summary>Raised by a reporting follower each time it moves onto the next segment.</summary>
    public event Action<TrackSegment>? SegmentEntered;

    public IReadOnlyList<GeneratorLevel> Levels => _levels;
    public IReadOnlyList<TrackSegment> Segments => _segments;
    public int SegmentCount => _segments.Count;

    /// <summary>Index of the level that <see cref="StartGeneration"/> builds.</summary>
    public int StartLevel { get; set; }

    public int SegmentsPerFrame { get; set; } = 4;
    public bool IsReady { get; private set; }
    public bool IsClearing { get; private set; }

    /// <summary>Length of the generated track from its first segment's start to the last one's end.</summary>
    public float TotalLength => _segments.Count == 0 ? 0f : _segments[^1].StartDistance + _segments[^1].Length;

    public float GenerationProgress
    {
        get
        {
            if (!_generating && !IsReady) return 0f;
            var waiting = _queue.Count - _queueHead;
            var total = _builtThisRun + waiting;
            return total == 0 ? 1f : _builtThisRun / (float)total;
        }
    }

    /// <summary>The level being generated (the start level), or null when there is none.</summary>
    public GeneratorLevel? CurrentLevel => StartLevel >= 0 && StartLevel < _levels.Count ? _levels[StartLevel] : null;

    public void AddLevel(GeneratorLevel level)
    {
        level.Owner = this;
        _levels.Add(level);
    }

    /// <summary>Starts building the start level from its first enabled sequence; a track already there is removed first.</summary>
    public void StartGeneration()
    {
        RemoveAllNow();
        IsClearing = false;
        IsReady = false;
        _settling = false;
        _builtThisRun = 0;
        ResetQueue();
        var level = CurrentLevel;
        if (level == null)
        {
            World.Services.Log.Error($"Segment generator '{GameObject.Name}' has no level {StartLevel} ({_levels.Count} levels)");
            return;
        }
        QueueFrom(level, 0);
        if (_queue.Count == 0)
            World.Services.Log.Error($"Segment generator level '{level.Name}' has no enabled segments");
        _generating = true;
    }

    /// <summary>Removes the track over the next frames; <see cref="SegmentCount"/> reaches 0 when done.</summary>
    public void Clear()
    {
        ResetQueue();
        _generating = false;
        _settling = false;
        IsReady = false;
        _builtThisRun = 0;
        IsClearing = _segments.Count > 0;
    }

    /// <summary>The segment and local distance of the centre-line point nearest to <paramref name="world"/>.</summary>
    public bool Project(Vector3 world, out TrackSegment? segment, out float localDistance)
    {
        segment = null;
        localDistance = 0f;
        var best = float.MaxValue;
        for (var i = 0; i < _segments.Count; i++)
        {
            var s = _segments[i];
            if (!s.IsAlive) continue;
            var d = s.Line.Project(s.Transform.InverseTransformPoint(world), out var gap);
            if (gap >= best) continue;
            best = gap;
            segment = s;
            localDistance = d;
        }
        return segment != null;
    }

    internal void RaiseSegmentEntered(TrackSegment segment) => SegmentEntered?.Invoke(segment);

    internal void JumpToSequence(GeneratorLevel level, int index)
    {
        if (level != CurrentLevel) return;
        if (index < 0 || index >= level.Sequences.Count)
        {
            World.Services.Log.Error($"Level '{level.Name}' has no sequence {index}");
            return;
        }
        _queue.RemoveRange(_queueHead, _queue.Count - _queueHead);
        // The target is queued even when disabled: a jump is explicit. Later sequences only when enabled.
        var target = level.Sequences[index];
        foreach (var seg in target.Segments) _queue.Add(new QueuedSegment(seg, target.Name));
        QueueFrom(level, index + 1);
        _generating = true;
        _settling = false;
        IsReady = false;
    }

    protected internal override void Update()
    {
        if (IsClearing) { ClearStep(); return; }
        if (!_generating) return;
        var budget = Math.Max(1, SegmentsPerFrame);
        while (budget-- > 0 && _queueHead < _queue.Count)
        {
            Generate(_queue[_queueHead]);
            _queueHead++;
            _settling = false;
        }
        if (_queueHead < _queue.Count) return;
        // One quiet frame: the newest segments have had their Start and may have jumped sequences.
        if (!_settling) { _settling = true; return; }
        _settling = false;
        _generating = false;
        IsReady = true;
    }

    protected internal override void OnDestroy() => SegmentEntered = null;

    private void Generate(QueuedSegment item)
    {
        var start = TotalLength;
        var segment = item.Template.Instantiate(this, _endPosition, _endRotation, _segments.Count, item.SequenceName, start);
        _segments.Add(segment);
        _builtThisRun++;
        _endPosition += Vector3.Transform(item.Template.Line.EndPosition, _endRotation);
        _endRotation = Quaternion.Normalize(_endRotation * item.Template.Line.EndRotation);
    }

    private void QueueFrom(GeneratorLevel level, int firstSequence)
    {
        for (var i = firstSequence; i < level.Sequences.Count; i++)
        {
            var seq = level.Sequences[i];
            if (!seq.Enabled) continue;
            foreach (var seg in seq.Segments) _queue.Add(new QueuedSegment(seg, seq.Name));
        }
    }

    private void ClearStep()
    {
        var budget = Math.Max(1, SegmentsPerFrame * 2);
        while (budget-- > 0 && _segments.Count > 0)
        {
            World.Destroy(_segments[^1].GameObject);
            _segments.RemoveAt(_segments.Count - 1);
        }
        if (_segments.Count > 0) return;
        IsClearing = false;
        ResetEnd();
    }

    private void RemoveAllNow()
    {
        for (var i = _segments.Count - 1; i >= 0; i--) World.Destroy(_segments[i].GameObject);
        _segments.Clear();
        ResetEnd();
    }

    private void ResetQueue()
    {
        _queue.Clear();
        _queueHead = 0;
    }

    private void ResetEnd()
    {
        _endPosition = Vector3.Zero;
        _endRotation = Quaternion.Identity;
    }
}
