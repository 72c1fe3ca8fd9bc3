/*
 * Runs three passes, over segments, track recipes and worlds, each adding readable lines to one
 * shared list. A problem is recorded and checking goes on, so a single run can report many, and an
 * empty list means no check failed. Recipes look their segments up by name in SegmentCatalogue,
 * not in the list passed in, and worlds are checked against the number of recipes.
 */
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Checks the authored track data when the level manager starts, so a slip in a table shows up
/// as one clear line in the log instead of a strange track: unknown segment names, places off
/// their segment, tracks that dip under the water, and world flows that point at missing tracks.
/// </summary>
public static class ContentValidator
{
    public static List<string> Check(IReadOnlyList<SegmentInfo> segments, IReadOnlyList<LevelRecipe> recipes, List<LevelFlowWorldData> worlds)
    {
        var problems = new List<string>();
        foreach (var s in segments) CheckSegment(s, problems);
        foreach (var r in recipes) CheckRecipe(r, problems);
        CheckWorlds(worlds, recipes.Count, problems);
        return problems;
    }

    private static void CheckSegment(SegmentInfo s, List<string> problems)
    {
        var line = CenterLine.Build(s.Pieces);
        if (line.Length <= 0f) problems.Add($"Segment '{s.Name}' has no length");
        if (s.Width <= 0f) problems.Add($"Segment '{s.Name}' has width {s.Width}");
        // A FeatureLength of 0 skips the check. On a segment 20 long, a start of 15 with length 5
        // just fits, while length 6 is reported.
        if (s.FeatureLength > 0f && s.FeatureStart + s.FeatureLength > line.Length)
            problems.Add($"Segment '{s.Name}' has its gap or strip past its end ({s.FeatureStart}+{s.FeatureLength} > {line.Length:0.#})");
        foreach (var p in s.Placements)
        {
            if (p.Distance < 0f || p.Distance > line.Length)
                problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' at {p.Distance} lies off the segment (length {line.Length:0.#})");
            // Lateral counts from the middle to either side: a width of 6 allows -3 to 3, both
            // edges included.
            if (MathF.Abs(p.Lateral) > s.Width * 0.5f)
                problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' at side {p.Lateral} lies off the path (width {s.Width})");
            if (string.IsNullOrWhiteSpace(p.Variant)) problems.Add($"Segment '{s.Name}': {p.Kind} at {p.Distance} names nothing");
            if (p.Count < 1) problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' has count {p.Count}");
        }
    }

    private static void CheckRecipe(LevelRecipe r, List<string> problems)
    {
        // Returning here also protects the last-segment lookup below, which would throw on an
        // empty array.
        if (r.Segments.Length == 0) { problems.Add($"Track '{r.Name}' has no segments"); return; }
        var height = 0f;
        foreach (var name in r.Segments)
        {
            var info = SegmentCatalogue.Find(name);
            if (info == null) { problems.Add($"Track '{r.Name}' uses unknown segment '{name}'"); continue; }
            // Each segment's end height adds to the running total, so a rise of 2 followed by a
            // drop of 3 leaves -1 and is reported. The 0.01 slack absorbs rounding, and an unknown
            // segment adds no height.
            height += CenterLine.Build(info.Pieces).EndPosition.Y;
            if (height < -0.01f) problems.Add($"Track '{r.Name}' dips below its start height at '{name}'");
        }
        if (r.Segments[^1] != SegmentCatalogue.FinishLineName)
            problems.Add($"Track '{r.Name}' does not end at the finish line");
    }

    private static void CheckWorlds(List<LevelFlowWorldData> worlds, int trackCount, List<string> problems)
    {
        if (worlds.Count == 0) problems.Add("The world flow has no worlds");
        for (var w = 0; w < worlds.Count; w++)
        {
            var levels = worlds[w].worldData;
            if (levels == null || levels.Count == 0) { problems.Add($"World {w} has no levels"); continue; }
            for (var i = 0; i < levels.Count; i++)
            {
                var l = levels[i];
                if (l.levelIndex < 0 || l.levelIndex >= trackCount)
                    problems.Add($"World {w} level {i} wants track {l.levelIndex}, but there are {trackCount}");
                // None is a defined value, so IsDefined alone would let it through; a number
                // outside the enum fails the first test.
                if (!Enum.IsDefined(l.finishType) || l.finishType == SequenceName.None)
                    problems.Add($"World {w} level {i} has finish {l.finishType}, which no finish section serves");
            }
        }
    }
}
