namespace ChimeraRun.Game.Content;

/// <summary>
/// One authored track: the segment kinds of its main run, in order, ending at the finish line.
/// Each name is resolved to its kind as the recipe is made, with the content (against the game's
/// catalogue unless another is given); the content check names every one the catalogue lacks,
/// and the track is built from <see cref="Kinds"/> without reading a name again.
/// </summary>
public sealed class LevelRecipe
{
    public LevelRecipe(string name, string[] segments, IReadOnlyList<SegmentInfo>? catalogue = null)
    {
        Name = name;
        Segments = segments;
        var kinds = new SegmentInfo?[segments.Length];
        for (var i = 0; i < segments.Length; i++) kinds[i] = SegmentCatalogue.Find(segments[i], catalogue);
        Kinds = kinds;
    }

    public string Name { get; }

    /// <summary>The authored names of the segments, in order.</summary>
    public string[] Segments { get; }

    /// <summary>The kind of each segment, in order; null where the catalogue has no kind of that name.</summary>
    public IReadOnlyList<SegmentInfo?> Kinds { get; }
}
