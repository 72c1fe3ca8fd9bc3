using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The ring on a boss level's track where the monster grows to duel size. Off on any other
/// finish; reacts to the character's first contact only, and is re-armed when enabled.
/// </summary>
public sealed class TriggerListenerScaleForBoss : TriggerListenerBase
{
    private bool _used;

    public bool IsUsed => _used;

    protected override void OnEnable() => _used = false;

    protected override void Start()
    {
        if (Level.CurrentLevelData?.FinishType != SequenceName.BossFight) GameObject.SetActive(false);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (_used || other.GameObject.GetComponent<TriggerListenerPlayer>() == null) return;
        _used = true;
        Player.ScaleForBoss();
        VibroController.PlayVibro(World.Services, HapticPattern.MediumImpact);
    }
}
