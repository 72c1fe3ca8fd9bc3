namespace ChimeraRun.Engine.Tasks;

/// <summary>Checks its condition once per frame, during the task phase.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}
