using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Player;

/// <summary>Starts, fails and finishes runs and owns the level's character.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    /// <summary>Which monster the player plays, from configuration; an unknown number plays only the plain monster.</summary>
    public static CharPlayType PlayType => GameConfigCache.EnumOr(VaroKit.gameConfig.charPlayType, CharPlayType.OnlyDefault);

    public void EnableTrail(bool on) { }

    public void LevelFinished() { }

    public bool IsRageActive() => false;

    public void ActivateRage(bool on) { }
}
