namespace ChimeraRun.Game.Publisher;

/// <summary>One named argument of an analytics call.</summary>
public readonly record struct AnalyticsArg(string Key, object? Value)
{
    /// <summary>A whole number, kept unboxed: counts go out on every track segment the monster enters.</summary>
    public AnalyticsArg(string key, int number) : this(key, null)
    {
        Number = number;
        IsNumber = true;
    }

    public int Number { get; }
    public bool IsNumber { get; }
}
