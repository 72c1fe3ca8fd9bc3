using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Failed;

/// <summary>What the level failed screen's builder made, handed to the screen once.</summary>
public sealed record LevelFailedScreenView
{
    public required Text levelText { get; init; }

    /// <summary>Why the run failed, in the player's words.</summary>
    public required Text reasonText { get; init; }

    /// <summary>Tips the screen keeps hidden whenever it shows; our layout has none of them.</summary>
    public RectTransform? jumper { get; init; }
    public RectTransform? power { get; init; }
    public RectTransform? button { get; init; }
}
