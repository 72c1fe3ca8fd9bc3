namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One page of portraits in the characters tab: its slots in order.</summary>
public sealed record CharSelectPage(IReadOnlyList<CharSelectItem> items);
