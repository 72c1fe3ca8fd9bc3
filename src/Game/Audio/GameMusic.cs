using ChimeraRun.Engine.Events;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// Keeps the run's own music going: whenever no other loop plays (at the start, or a little
/// after the heroes shop closes its music) it starts "QD_GameLoop"; switching music off fades
/// it out, since a player who turns music off expects silence, not the loop playing on.
/// </summary>
public sealed class GameMusic : BaseComponent
{
    /// <summary>Quiet before the run music comes (back), so it never tramples another loop's fade.</summary>
    public float idleSeconds = 1.5f;

    private float _idle;
    private GameEventHandler<MusicOn> _musicSwitched = null!;

    private SoundManager _sound = null!;

    protected override void Awake()
    {
        _sound = Require<SoundManager>();
        _musicSwitched = (in MusicOn e) => MusicSwitched(e.IsOn);
    }

    protected override void OnEnable() => World.Events.Subscribe(_musicSwitched);

    protected override void OnDisable() => World.Events.Unsubscribe(_musicSwitched);

    protected override void Update()
    {
        var sound = _sound;
        if (!sound.IsMusicOn || sound.PlayingMusicKey.Length > 0)
        {
            _idle = 0f;
            return;
        }
        _idle += World.Time.UnscaledDeltaTime;
        if (_idle < idleSeconds) return;
        _idle = 0f;
        sound.PlayLoopMusic(SoundKeys.GameLoop);
    }

    private void MusicSwitched(bool on)
    {
        var sound = _sound;
        if (!on && sound.PlayingMusicKey == SoundKeys.GameLoop) sound.StopCurrentLoopMusic(null);
    }
}
