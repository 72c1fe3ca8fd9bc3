namespace ChimeraRun.Game.Player;

/// <summary>
/// What the character asks of its animation: play a symbolic state, follow the power with the
/// running pace, footsteps on or off, lava slowing. The animation component on the character
/// implements it; without one the requests are dropped.
/// </summary>
public interface ICharacterAnimation
{
    void PlayAnimationState(AnimatorState nextState, Action? onEnd = null);

    /// <summary>Power progress 0..1; the running clips speed up as it drops.</summary>
    void SetProgress(float progress);

    bool IsStepsOn { get; set; }

    bool IsLavaSlowed { get; set; }
}
