namespace ChimeraRun.Game.Audio;

/// <summary>The music switch of the settings popup.</summary>
public sealed class MusicController : SwitchToggle
{
    protected override bool IsOn => Sound.IsMusicOn;

    protected override void Flip() => Sound.IsMusicOn = !Sound.IsMusicOn;

    public void MusicChangeClicked() => FlipThenClick();
}
