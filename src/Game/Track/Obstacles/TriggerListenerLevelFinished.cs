using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The end of a finish section: the character reaching it finishes the level, once.</summary>
public sealed class TriggerListenerLevelFinished : TriggerListenerBase
{
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
    }

    private bool isFinished;

    public bool IsFinished => isFinished;

    public override void OnTriggerEnter(Collider other)
    {
        if (isFinished || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        isFinished = true;
        _levels.CurrentLevelData?.FinishLevel();
    }
}
