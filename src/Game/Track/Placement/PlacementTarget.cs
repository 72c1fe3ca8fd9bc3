using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;

namespace ChimeraRun.Game.Track.Placement;

/// <summary>
/// What an authored place names, resolved once when the content loads: a row of power food of a
/// size, the gem row, a placer of an obstacle kind, or a piece the segment names directly. The
/// placement consumer reads this and never parses the authored names again.
/// </summary>
public sealed record PlacementTarget
{
    /// <summary>The variant that names the gem row.</summary>
    public const string GemVariant = "Gem";

    private PlacementTarget() { }

    public PowerLootType? Food { get; private init; }
    public bool Gems { get; private init; }
    public ObstacleType? Obstacle { get; private init; }
    public Template? Piece { get; private init; }

    /// <summary>The target of <paramref name="variant"/> for a place of <paramref name="kind"/>, or null when the game has nothing by that name.</summary>
    public static PlacementTarget? Resolve(PlacementKind kind, string variant) => kind switch
    {
        PlacementKind.PowerFood => IsName<PowerLootType>(variant, out var size) ? new PlacementTarget { Food = size } : null,
        PlacementKind.Gems => variant == GemVariant ? new PlacementTarget { Gems = true } : null,
        _ => IsName<ObstacleType>(variant, out var type) ? new PlacementTarget { Obstacle = type }
            : TrackProps.Find(variant) is { } piece ? new PlacementTarget { Piece = piece } : null,
    };

    /// <summary>Only the exact name of a value counts: not a number, not another casing.</summary>
    private static bool IsName<T>(string variant, out T value) where T : struct, Enum =>
        Enum.TryParse(variant, out value) && Enum.IsDefined(value) && value.ToString() == variant;
}
