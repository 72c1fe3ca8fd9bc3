namespace ChimeraRun.Engine.Timing;

/// <summary>The world's clock: scaled game time for gameplay, unscaled time for interface and real-time waits.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;

    /// <summary>The fixed simulation step the game runs at.</summary>
    public const float FixedStep = 1f / 60f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float unscaledDt)
    {
        UnscaledDeltaTime = unscaledDt;
        DeltaTime = unscaledDt * _timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDt;
        FrameCount++;
    }
}
