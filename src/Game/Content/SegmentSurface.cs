namespace ChimeraRun.Game.Content;

/// <summary>How a segment's floor is built.</summary>
public enum SegmentSurface
{
    Path = 0,
    Bridge = 1,
    Gap = 2,
    Lava = 3,
    Lab = 4,
    FinishLine = 5,
    Arena = 6,
}
