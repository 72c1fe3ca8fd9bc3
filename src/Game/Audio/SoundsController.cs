namespace ChimeraRun.Game.Audio;

/// <summary>The sound effects switch of the settings popup.</summary>
public sealed class SoundsController : SwitchToggle
{
    protected override bool IsOn => Sound.IsSoundOn;

    protected override void Flip() => Sound.IsSoundOn = !Sound.IsSoundOn;

    /// <summary>Flips first, so switching sound off is silent and switching it on is heard.</summary>
    public void SoundChangeClicked() => FlipThenClick();
}
