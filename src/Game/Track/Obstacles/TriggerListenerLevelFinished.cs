using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The end of a finish section: the character reaching it finishes the level, once.</summary>
public sealed class TriggerListenerLevelFinished : TriggerListenerBase
{
    private bool isFinished;

    public bool IsFinished => isFinished;

    public override void OnTriggerEnter(Collider other)
    {
        if (isFinished || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        isFinished = true;
        Level.CurrentLevelData?.FinishLevel();
    }
}
