using System.Numerics;

namespace ChimeraRun.Game.Flow;

/// <summary>A row of the finish-point table: for a count of right parts collected, the lowest and highest points.</summary>
public sealed class FinishPointsCollect
{
    public int point;
    public Vector2 randomPoints;
}
