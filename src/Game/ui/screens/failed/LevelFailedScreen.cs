namespace ChimeraRun.Game.UI.Screens;

/// <summary>The screen shown when the character dies; it keeps the reason of the last failure.</summary>
public sealed class LevelFailedScreen
{
    /// <summary>Written by whatever kills the character, at that moment; never reset.</summary>
    public static FailState CurrentFailState { get; set; }
}
