using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Placement;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Checks the authored track data when the level manager starts, so a slip in a table shows up
/// as one clear line in the log instead of a strange track: unknown segment names, places off
/// their segment, tracks that dip under the water or run into themselves, scenery on the track,
/// tracks whose unavoidable costs are more than a full power gauge, and world flows that point at
/// missing tracks.
/// </summary>
public static class ContentValidator
{
    /// <summary>Stretches of track closer than this along the track may be near each other (bends).</summary>
    private const float NeighbourAlong = 40f;

    /// <summary>Height difference at which two stretches pass over each other safely.</summary>
    private const float Overpass = 6f;

    /// <summary>Every kind must appear within the first this many worlds.</summary>
    private const int CoverageWorlds = 2;

    private static readonly Lazy<IReadOnlyList<string>> Checked = new(() =>
    [
        .. Check(SegmentCatalogue.All, [LevelRecipes.Default, LevelRecipes.Tricky], WorldFlowContent.Build()),
        .. Coverage(SegmentCatalogue.All, LevelRecipes.Default, WorldFlowContent.Build()),
    ]);

    /// <summary>The problems of the game's own content, checked once per process.</summary>
    public static IReadOnlyList<string> BuiltIn => Checked.Value;

    /// <summary>
    /// Starts the check off the main thread at launch: it only reads the authored tables and
    /// takes longer than a frame, so the first frame no longer waits for it. Asking before it is
    /// done waits for it; a failure is met again, and logged, where it is asked for.
    /// </summary>
    public static void CheckInBackground()
    {
        if (Checked.IsValueCreated) return;
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            try { _ = Checked.Value; }
            catch (Exception) { /* reported where BuiltIn is read */ }
        });
    }

    public static List<string> Check(IReadOnlyList<SegmentInfo> segments, IReadOnlyList<IReadOnlyList<LevelRecipe>> flows, List<LevelFlowWorldData> worlds)
    {
        var problems = new List<string>();
        var byName = new Dictionary<string, SegmentInfo>(StringComparer.Ordinal);
        foreach (var s in segments)
        {
            if (!byName.TryAdd(s.Name, s)) problems.Add($"Segment '{s.Name}' is defined twice");
            CheckSegment(s, problems);
        }
        foreach (var finish in new[] { SegmentCatalogue.FinishLineName, SegmentCatalogue.FinishMonsterPointsName, SegmentCatalogue.FinishBossName, SegmentCatalogue.FinishBonusName })
            if (!byName.ContainsKey(finish)) problems.Add($"There is no segment '{finish}'");
        var trackCount = int.MaxValue;
        foreach (var recipes in flows)
        {
            trackCount = Math.Min(trackCount, recipes.Count);
            foreach (var r in recipes) CheckRecipe(r, byName, problems);
        }
        CheckWorlds(worlds, flows.Count == 0 ? 0 : trackCount, problems);
        return problems;
    }

    /// <summary>The kinds the first worlds never show, on the tracks of the first flow (the others run the same beats).</summary>
    public static List<string> Coverage(IReadOnlyList<SegmentInfo> segments, IReadOnlyList<LevelRecipe> recipes, List<LevelFlowWorldData> worlds)
    {
        var byName = new Dictionary<string, SegmentInfo>(StringComparer.Ordinal);
        foreach (var s in segments) byName.TryAdd(s.Name, s);
        var problems = new List<string>();
        CheckCoverage(UsedEarly(recipes, worlds, byName), problems);
        return problems;
    }

    /// <summary>The segments the tracks of the first worlds are made of, with the finishes every level may end in.</summary>
    private static List<SegmentInfo> UsedEarly(IReadOnlyList<LevelRecipe> recipes, List<LevelFlowWorldData> worlds, Dictionary<string, SegmentInfo> byName)
    {
        var used = new List<SegmentInfo>();
        void Use(SegmentInfo? kind)
        {
            if (kind != null && !used.Contains(kind)) used.Add(kind);
        }
        for (var w = 0; w < Math.Min(CoverageWorlds, worlds.Count); w++)
            foreach (var level in worlds[w].worldData ?? [])
                if (level.levelIndex >= 0 && level.levelIndex < recipes.Count)
                    foreach (var kind in recipes[level.levelIndex].Kinds) Use(kind);
        foreach (var finish in new[] { SegmentCatalogue.FinishMonsterPointsName, SegmentCatalogue.FinishBossName, SegmentCatalogue.FinishBonusName })
            Use(byName.GetValueOrDefault(finish));
        return used;
    }

    /// <summary>Every obstacle kind, named piece (enemies, walls, the burger) and pick-up size stands somewhere early.</summary>
    private static void CheckCoverage(List<SegmentInfo> used, List<string> problems)
    {
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in used)
            foreach (var p in s.Placements) placed.Add(p.Variant);
        // The regular door turns into the bonus door on bonus levels.
        if (placed.Contains(nameof(ObstacleType.MutateDoor))) placed.Add(nameof(ObstacleType.MutateDoorBonus));
        foreach (var type in Enum.GetValues<ObstacleType>())
            if (type != ObstacleType.None && !placed.Contains(type.ToString()))
                problems.Add($"No segment of the first {CoverageWorlds} worlds places the obstacle kind {type}");
        foreach (var name in TrackProps.Names)
            if (!placed.Contains(name)) problems.Add($"No segment of the first {CoverageWorlds} worlds places '{name}'");
        foreach (var size in Enum.GetValues<PowerLootType>())
            if (!placed.Contains(size.ToString())) problems.Add($"No segment of the first {CoverageWorlds} worlds places {size} power food");
        if (!placed.Contains(PlacementTarget.GemVariant)) problems.Add($"No segment of the first {CoverageWorlds} worlds places gems");
        CheckEnemyFamilies(EnemyLooks.Packs(), problems);
    }

    /// <summary>
    /// The configuration picks the enemy family for the whole game, so every family must dress every
    /// enemy kind the tracks ask it for: the runners, the finish-points enemies and the boss.
    /// </summary>
    public static void CheckEnemyFamilies(List<EnemiesPackData> families, List<string> problems)
    {
        foreach (var family in Enum.GetValues<EnemyPackType>())
        {
            if (family == EnemyPackType.None) continue;
            var data = families.Find(f => f.type == family);
            foreach (var kind in new[] { ObstacleType.EnemyToxicRunner, ObstacleType.EnemyFinishPoints, ObstacleType.EnemyBoss })
                if (data == null || !data.packs.Exists(p => p.type == kind && p.obstaclesPack.Count > 0))
                    problems.Add($"The enemy family {family} has no {kind}");
        }
    }

    /// <summary>A gap is crossed by the jumper before it or the bridge over it, each laid to the gap's exact stretch.</summary>
    private static bool IsCrossed(SegmentInfo s)
    {
        foreach (var p in s.Placements)
        {
            if (p.Chance < 1f) continue;
            if (p.Target?.Obstacle == ObstacleType.Jumper && MathF.Abs(p.Distance + HazardLooks.JumperGapAhead - s.FeatureStart) < 0.01f
                && MathF.Abs(s.FeatureLength - HazardLooks.JumperGapLength) < 0.01f) return true;
            if (p.Target?.Piece == ToolObstacleLooks.Bridge && MathF.Abs(p.Distance - s.FeatureStart) < 0.01f && MathF.Abs(s.FeatureLength - ToolObstacleLooks.BridgeLength) < 0.01f) return true;
        }
        return false;
    }

    private static void CheckSegment(SegmentInfo s, List<string> problems)
    {
        var line = CenterLine.Build(s.Pieces);
        if (line.Length <= 0f) problems.Add($"Segment '{s.Name}' has no length");
        if (s.Width <= 0f) problems.Add($"Segment '{s.Name}' has width {s.Width}");
        if (s.FeatureLength > 0f && s.FeatureStart + s.FeatureLength > line.Length)
            problems.Add($"Segment '{s.Name}' has its gap or strip past its end ({s.FeatureStart}+{s.FeatureLength} > {line.Length:0.#})");
        foreach (var p in s.Placements)
        {
            if (p.Distance < 0f || p.Distance > line.Length)
                problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' at {p.Distance} lies off the segment (length {line.Length:0.#})");
            if (MathF.Abs(p.Lateral) > s.Width * 0.5f)
                problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' at side {p.Lateral} lies off the path (width {s.Width})");
            if (string.IsNullOrWhiteSpace(p.Variant)) problems.Add($"Segment '{s.Name}': {p.Kind} at {p.Distance} names nothing");
            if (p.Count < 1) problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' has count {p.Count}");
            if (p.Count > 1 && p.Distance + (p.Count - 1) * p.Spacing > line.Length)
                problems.Add($"Segment '{s.Name}': the row of {p.Count} {p.Kind} '{p.Variant}' from {p.Distance} runs past its end");
            if (!string.IsNullOrWhiteSpace(p.Variant) && p.Target == null)
                problems.Add($"Segment '{s.Name}': {p.Kind} '{p.Variant}' at {p.Distance} names nothing the game has");
        }
        if (s.Surface == SegmentSurface.Gap && !IsCrossed(s))
            problems.Add($"Segment '{s.Name}' has a gap that no jumper or bridge crosses");
    }

    private static void CheckRecipe(LevelRecipe r, Dictionary<string, SegmentInfo> byName, List<string> problems)
    {
        if (r.Segments.Length == 0) { problems.Add($"Track '{r.Name}' has no segments"); return; }
        var chain = new List<SegmentInfo>(r.Segments.Length);
        var height = 0f;
        for (var i = 0; i < r.Segments.Length; i++)
        {
            var name = r.Segments[i];
            if (r.Kinds[i] is not { } info) { problems.Add($"Track '{r.Name}' uses unknown segment '{name}'"); continue; }
            chain.Add(info);
            height += CenterLine.Build(info.Pieces).EndPosition.Y;
            if (height < -0.01f) problems.Add($"Track '{r.Name}' dips below its start height at '{name}'");
        }
        if (r.Segments[^1] != SegmentCatalogue.FinishLineName)
            problems.Add($"Track '{r.Name}' does not end at the finish line");
        // The tracks are authored for the built-in power amounts.
        if (PowerBudget.Check(r, new PowerAddData()) is { } unwinnable) problems.Add(unwinnable);
        // A finish arena follows the finish line: lay out the widest, the one most likely to meet the track.
        SegmentInfo? arena = null;
        foreach (var name in new[] { SegmentCatalogue.FinishMonsterPointsName, SegmentCatalogue.FinishBossName, SegmentCatalogue.FinishBonusName })
            if (byName.TryGetValue(name, out var a) && (arena == null || a.Width > arena.Width)) arena = a;
        if (arena != null) chain.Add(arena);
        CheckLayout(r.Name, TrackLayout.Of(chain), problems);
    }

    private static void CheckLayout(string track, TrackLayout layout, List<string> problems)
    {
        var s = layout.Samples;
        for (var i = 0; i < s.Count; i++)
            for (var j = i + 1; j < s.Count; j++)
            {
                if (s[j].Along - s[i].Along < NeighbourAlong || MathF.Abs(s[j].Position.Y - s[i].Position.Y) >= Overpass) continue;
                if (TrackLayout.Flat(s[i].Position, s[j].Position) >= s[i].HalfWidth + s[j].HalfWidth + 2f) continue;
                problems.Add($"Track '{track}' runs into itself: '{s[j].Segment}' meets '{s[i].Segment}'");
                return;
            }
        foreach (var piece in layout.Decor)
            foreach (var p in s)
            {
                if (TrackLayout.Flat(piece.Position, p.Position) >= p.HalfWidth + piece.Reach + 0.5f) continue;
                problems.Add($"Track '{track}': scenery beside '{piece.Segment}' stands on '{p.Segment}'");
                return;
            }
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
                if (!Enum.IsDefined(l.finishType) || l.finishType == SequenceName.None)
                    problems.Add($"World {w} level {i} has finish {l.finishType}, which no finish section serves");
            }
        }
    }
}
