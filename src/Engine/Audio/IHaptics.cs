namespace ChimeraRun.Engine.Audio;

/// <summary>Short vibration patterns; the desktop answers with a small screen shake.</summary>
public interface IHaptics
{
    void Play(HapticPattern pattern);
}
