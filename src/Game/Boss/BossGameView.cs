using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.Boss;

/// <summary>What the boss screen's builder made for the duel, handed to it once.</summary>
public sealed record BossGameView
{
    /// <summary>The player's half of the tug-of-war.</summary>
    public required Image playerProgress { get; init; }

    /// <summary>The boss's half.</summary>
    public required Image bossProgress { get; init; }

    /// <summary>The "TAP! TAP! TAP!" hint that pops up again and again while the duel runs.</summary>
    public required RectTransform tapTapRoot { get; init; }
}
