namespace ChimeraRun.Game.Flow.Config;

/// <summary>A volume override for one sound key (configuration "volumeChange").</summary>
public sealed class SoundVolumeChange
{
    public string key = "";
    public float min;
    public float max;
}
