using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>Receives the events of enemy clips: enemies step without dust or sound; a boss's landed punch is heard.</summary>
public sealed class AnimationEventTriggerEnemy : AnimationEventReceiver
{
    private SoundManager _sound = null!;

    protected override void Awake()
    {
        base.Awake();
        _sound = Require<SoundManager>();
    }

    public void BossPunch() => _sound.PlaySound(SoundKeys.Punch, true);

    public override void OnAnimationEvent(AnimationEvent e)
    {
        if (e.Name == ClipEvents.BossPunch) BossPunch();
    }
}
