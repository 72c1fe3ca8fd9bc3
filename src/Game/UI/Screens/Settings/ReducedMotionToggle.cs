using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;

namespace ChimeraRun.Game.UI.Screens.Settings;

/// <summary>The calm view switch of the settings popup (see <see cref="ReducedMotion"/>).</summary>
public sealed class ReducedMotionToggle : SwitchToggle
{
    protected override bool IsOn => ReducedMotion.IsOn(World);

    protected override void Flip() => ReducedMotion.Set(World, !IsOn);

    public void OnMotionClicked() => ClickThenFlip();
}
