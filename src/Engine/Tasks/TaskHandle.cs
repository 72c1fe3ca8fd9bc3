namespace ChimeraRun.Engine.Tasks;

/// <summary>A handle to a running timed task; stopping it is safe at any time, even twice.</summary>
public sealed class TaskHandle
{
    internal TaskHandle(object owner, string? kind, System.Collections.IEnumerator routine)
    {
        Owner = owner;
        Kind = kind;
        Stack.Push(routine);
    }

    public object Owner { get; }
    public string? Kind { get; }
    public bool IsRunning { get; internal set; } = true;

    internal readonly Stack<System.Collections.IEnumerator> Stack = new();
    internal Wait? Current;
    internal float Remaining;
    internal bool InEndOfFrame;
    internal long StartFrame;

    public void Stop() => IsRunning = false;
}
