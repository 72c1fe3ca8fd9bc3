namespace ChimeraRun.Game.Audio;

/// <summary>A configured volume range for one sound key.</summary>
public sealed class SoundVolumeChange
{
    public string key = "";
    public float min;
    public float max;
}
