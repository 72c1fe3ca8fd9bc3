namespace ChimeraRun.Engine.Track;

/// <summary>A segment waiting to be generated, with the sequence it comes from.</summary>
internal readonly record struct QueuedSegment(SegmentTemplate Template, string SequenceName);
