namespace ChimeraRun.Engine.Track;

/// <summary>The shapes a segment's centre line is made of.</summary>
public enum TrackPieceKind
{
    Straight = 0,
    Bend = 1,
    Slope = 2,
}
