/*
 * Lets GameEvents empty events it holds only weakly.
 */
namespace ChimeraRun.Engine.Scene;

public interface IGameEvent
{
    /// <summary>
    /// ClearAll calls this while holding its lock.
    /// </summary>
    void Clear();
}
