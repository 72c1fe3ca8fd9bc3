namespace ChimeraRun.Engine.Tasks;

/// <summary>Waits for game seconds (scaled by the time scale) or real seconds.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled) : Wait
{
    public float Duration { get; } = seconds;
    public bool Unscaled { get; } = unscaled;
}
