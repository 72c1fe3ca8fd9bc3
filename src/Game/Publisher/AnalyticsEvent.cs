namespace ChimeraRun.Game.Publisher;

/// <summary>One recorded analytics call: its name, the frame it was made on and its JSON line.</summary>
public sealed record AnalyticsEvent(string Name, long Frame, string Line);
