namespace ChimeraRun.Game.Audio;

/// <summary>The music switch of the settings popup.</summary>
public sealed class MusicController : SwitchToggle
{
    protected override bool IsOn => SoundManager.IsMusicOn;

    protected override void Flip() => SoundManager.IsMusicOn = !SoundManager.IsMusicOn;

    public void MusicChangeClicked() => FlipThenClick();
}
