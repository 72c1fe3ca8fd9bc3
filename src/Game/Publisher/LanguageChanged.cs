namespace ChimeraRun.Game.Publisher;

/// <summary>The player chose another language; every label translates itself again.</summary>
public readonly record struct LanguageChanged();
