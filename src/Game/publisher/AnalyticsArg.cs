namespace ChimeraRun.Game.Publisher;

/// <summary>One named argument of an analytics call.</summary>
public readonly record struct AnalyticsArg(string Key, object? Value);
