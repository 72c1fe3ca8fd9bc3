using ChimeraRun.Game.Flow;

namespace ChimeraRun.Desktop.Report;

/// <summary>Tells, once per finished level build, that one finished; a new level manager (scene reload) starts its count afresh.</summary>
internal sealed class BuildWatch
{
    private LevelManager? _levels;
    private int _seen;

    public bool Passed(LevelManager? levels)
    {
        if (levels == null) return false;
        if (levels != _levels) { _levels = levels; _seen = 0; }
        if (levels.BuildCount == _seen) return false;
        _seen = levels.BuildCount;
        return true;
    }
}
