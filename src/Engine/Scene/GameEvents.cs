namespace ChimeraRun.Engine.Scene;

/// <summary>All class-wide events, so a fresh world starts without subscribers left over from the last game.</summary>
public static class GameEvents
{
    private static readonly List<WeakReference<IGameEvent>> All = new();

    internal static void Register(IGameEvent e)
    {
        lock (All) All.Add(new WeakReference<IGameEvent>(e));
    }

    public static void ClearAll()
    {
        lock (All)
        {
            All.RemoveAll(static w => !w.TryGetTarget(out _));
            foreach (var w in All)
                if (w.TryGetTarget(out var e)) e.Clear();
        }
    }
}
