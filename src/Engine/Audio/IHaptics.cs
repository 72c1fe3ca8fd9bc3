namespace ChimeraRun.Engine.Audio;

/// <summary>Short vibration patterns; the desktop answers with a small screen shake.</summary>
public interface IHaptics
{
    /// <summary>False on devices that cannot vibrate: the game then hides its haptics switch.</summary>
    bool IsSupported { get; }

    void Play(HapticPattern pattern);
}
