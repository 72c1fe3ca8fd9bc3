using ChimeraRun.Game.Boss;

namespace ChimeraRun.Game.UI.Screens.Boss;

/// <summary>What the boss screen's builder made, handed to the screen once.</summary>
public sealed record BossScreenView
{
    /// <summary>The duel, riding on the screen so it hears taps only while shown.</summary>
    public required BossGame bossRoot { get; init; }
}
