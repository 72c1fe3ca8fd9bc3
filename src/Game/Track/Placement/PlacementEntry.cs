namespace ChimeraRun.Game.Track.Placement;

/// <summary>
/// One authored place on a segment: what goes there (<see cref="Kind"/> and <see cref="Variant"/>,
/// for example an obstacle type's name, "Small"/"Big" food or a tool), how far along the segment
/// and how far to the side, and the options of its placer. The name is resolved to its
/// <see cref="Target"/> as the entry is made, with the content; the content check names every
/// entry whose name the game does not have.
/// </summary>
public sealed record PlacementEntry(PlacementKind Kind, string Variant, float Distance, float Lateral = 0f)
{
    /// <summary>What the variant names; null when the game has nothing by that name.</summary>
    public PlacementTarget? Target { get; } = PlacementTarget.Resolve(Kind, Variant);

    /// <summary>Probability that anything is created at all.</summary>
    public float Chance { get; init; } = 1f;

    /// <summary>Waits for the segment's queue instead of starting by itself.</summary>
    public bool Queued { get; init; }

    /// <summary>How many items a row or pack holds (food and gem rows, enemy packs).</summary>
    public int Count { get; init; } = 1;

    /// <summary>Gap along the track between the items of a row or pack.</summary>
    public float Spacing { get; init; } = 2.5f;
}
