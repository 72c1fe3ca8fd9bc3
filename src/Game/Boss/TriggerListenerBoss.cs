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
    private PlayerController _controller = null!;
    private LevelManager _levels = null!;

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _levels = Require<LevelManager>();
    }

    private bool _used;

    public bool IsUsed => _used;

    protected override void OnEnable() => _used = false;

    public override void OnTriggerEnter(Collider other)
    {
        if (_used || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        _used = true;
        var run = _levels.CurrentLevelData;
        if (run != null) run.LevelState = LevelDataState.BossStart;
        _controller.ChangePlayerState(PlayersCharacter.PlayerState.BossStart);
    }
}
