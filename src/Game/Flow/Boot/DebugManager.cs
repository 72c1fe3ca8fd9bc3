namespace ChimeraRun.Game.Flow.Boot;

/// <summary>Development switches. The game's own logging through it is switched off.</summary>
public sealed class DebugManager : Singleton<DebugManager>
{
    public bool IsGodModeOn { get; set; }

    public static void Log(object message) { }

    public static void LogWarning(object message) { }

    public static void LogError(object message) { }
}
