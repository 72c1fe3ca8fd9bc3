using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player;

/// <summary>Starts, fails and finishes runs and owns the level's character.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    public void EnableTrail(bool on) { }

    public void LevelFinished() { }

    public bool IsRageActive() => false;

    public void ActivateRage(bool on) { }
}
