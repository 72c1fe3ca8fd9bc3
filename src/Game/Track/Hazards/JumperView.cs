using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>What the jumper's template made, handed to the jumper once.</summary>
public sealed record JumperView
{
    /// <summary>The real ramp, shown once the character steps on it.</summary>
    public required Transform jumperRoot { get; init; }

    /// <summary>The folded ramp it lies as until then: a flat striped plate.</summary>
    public required Transform fakeJumperRoot { get; init; }

    /// <summary>The hint arrow over the ramp, shown while the player is still learning jumpers.</summary>
    public required Transform jumperArrowRoot { get; init; }

    /// <summary>The gap ahead that drops whoever misses the ramp; taking the ramp switches it off.</summary>
    public required Transform deathTrigger { get; init; }

    /// <summary>The rail along the gap's far lip; handed to the segment when the jumper is created.</summary>
    public required Transform fenceRoot { get; init; }
}
