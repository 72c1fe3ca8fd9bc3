using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The line where the duel begins: the character's first contact puts the run into its boss
/// start (the main screen then opens the boss screen) and stops the monster in battle stance.
/// Re-armed when enabled.
/// </summary>
public sealed class TriggerListenerBoss : TriggerListenerBase
{
    private bool _used;

    public bool IsUsed => _used;

    protected override void OnEnable() => _used = false;

    public override void OnTriggerEnter(Collider other)
    {
        if (_used || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        _used = true;
        var run = Level.CurrentLevelData;
        if (run != null) run.LevelState = LevelDataState.BossStart;
        Player.ChangePlayerState(PlayersCharacter.PlayerState.BossStart);
    }
}
