namespace ChimeraRun.Engine.Scene;

/// <summary>
/// Told when a transform's world pose may have changed: it or one of its parents moved while its
/// pose was settled. Lets a system keep a list of what moved instead of asking everything each frame.
/// </summary>
public interface IPoseWatcher
{
    void PoseMayHaveChanged();
}
