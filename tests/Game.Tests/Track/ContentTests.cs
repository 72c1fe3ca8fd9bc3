/*
 * Holds the game's content tables to their own rules: the shipped segments, tracks and worlds must
 * pass, and small broken tables must each produce the right message. The shipped data is checked
 * through ContentValidator and by direct counts. For the faults, a table row supplies segments and
 * recipes, a small catalogue is put together around them, and the validator's list of problems is
 * searched for the expected text. Other tests look at how a placement finds its target, at the
 * power a track demands and at which kinds the early worlds show.
 */
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Placement;
using static ChimeraRun.Engine.Track.TrackPiece;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track;

public sealed class ContentTests
{
    /// <summary>
    /// These four finish sections go into the catalogues built below, because the validator also
    /// checks that a level's finish has a section to serve it. On their own they pass the check, so
    /// a test can use them as the smallest catalogue.
    /// </summary>
    private static readonly SegmentInfo[] Finishes = SegmentCatalogue.All
        .Where(s => s.Name is SegmentCatalogue.FinishLineName or SegmentCatalogue.FinishMonsterPointsName
            or SegmentCatalogue.FinishBossName or SegmentCatalogue.FinishBonusName).ToArray();

    [Fact]
    public void The_games_own_content_is_sound()
    {
        Assert.Empty(ContentValidator.BuiltIn);
        Assert.True(SegmentCatalogue.All.Count >= 24);
        var worlds = WorldFlowContent.Build();
        Assert.True(worlds.Count >= 3);
        Assert.All(worlds, w => Assert.Equal(8, w.worldData.Count));
        var levels = worlds.SelectMany(w => w.worldData).ToList();
        Assert.Contains(levels, l => l.finishType == SequenceName.Bonus);
        Assert.Contains(levels, l => l.finishType == SequenceName.BossFight);
        // Integer division rounds down, so with 24 levels this asks for at least 13 that end in
        // monster points.
        Assert.True(levels.Count(l => l.finishType == SequenceName.MonsterPoints) > levels.Count / 2);
        Assert.True(levels.Select(l => l.type).Distinct().Count() >= 6);
    }

    [Fact]
    public void Every_track_offers_doors_food_gems_and_a_finish_line()
    {
        foreach (var recipe in LevelRecipes.Default.Concat(LevelRecipes.Tricky))
        {
            var kinds = recipe.Kinds.SelectMany(k => k!.Placements).Select(p => p.Kind).ToHashSet();
            // A superset check lets a track place other kinds as well. The recipe name is passed
            // as the message, so a failure tells which track lacks something.
            Assert.True(kinds.IsSupersetOf([PlacementKind.Door, PlacementKind.PowerFood, PlacementKind.FinishLine]), recipe.Name);
            // Counts entries of the recipe, not distinct names, so the same door gate used three
            // times is enough.
            Assert.True(recipe.Segments.Count(n => n.StartsWith("DoorGate")) >= 3, recipe.Name);
        }
    }

    /// <summary>
    /// Each row gives a label, its own segments, its recipes and the start of the expected message.
    /// Numbers sit just past a limit: a gem at 12 on a length of 10, or a bridge at side 4 where
    /// half of width 7 is 3.5. Eleven walls at 10 power each ask for 110, and the message reports 0
    /// left. Five right-angle bends of one size go round a full square and then over the first
    /// again. A row without recipes tests a segment by itself.
    /// </summary>
    public static TheoryData<string, SegmentInfo[], LevelRecipe[], string> Faults() => new()
    {
        { "unknown segment", [], [new("T", ["Nowhere", SegmentCatalogue.FinishLineName])], "Track 'T' uses unknown segment 'Nowhere'" },
        { "no finish line", [Seg("A", [Straight(10f)])], [new("T", ["A"])], "Track 'T' does not end at the finish line" },
        { "place off the end", [Seg("A", [Straight(10f)], new PlacementEntry(PlacementKind.Gems, "Gem", 12f))], [], "Segment 'A': Gems 'Gem' at 12 lies off the segment (length 10)" },
        { "place off the side", [Seg("A", [Straight(10f)], new PlacementEntry(PlacementKind.Tool, "Bridge", 5f, 4f))], [], "Segment 'A': Tool 'Bridge' at side 4 lies off the path (width 7)" },
        { "row past the end", [Seg("A", [Straight(10f)], new PlacementEntry(PlacementKind.PowerFood, "Small", 5f) { Count = 4 })], [], "Segment 'A': the row of 4 PowerFood 'Small' from 5 runs past its end" },
        { "no length", [Seg("A", [])], [], "Segment 'A' has no length" },
        { "dips under", [Seg("Down", [Slope(20f, -3f)])], [new("T", ["Down", SegmentCatalogue.FinishLineName])], "Track 'T' dips below its start height at 'Down'" },
        { "slow zones past a full gauge", [], [new("T", ["Treadmill", "LavaStrip", "LavaStrip", "Treadmill", SegmentCatalogue.FinishLineName])],
            "Track 'T' cannot be won: the LavaPool in 'LavaStrip' drains the last of the power" },
        { "walls past a full gauge", [], [new("T", [.. Enumerable.Repeat("WallBreak", 11), SegmentCatalogue.FinishLineName])],
            "Track 'T' cannot be won: the wall in 'WallBreak' needs 10 power and only 0 is left" },
        { "names nothing", [Seg("A", [Straight(10f)], new PlacementEntry(PlacementKind.Obstacle, "Unicorn", 5f))], [], "Segment 'A': Obstacle 'Unicorn' at 5 names nothing the game has" },
        { "unknown food size", [Seg("A", [Straight(10f)], new PlacementEntry(PlacementKind.PowerFood, "Huge", 5f))], [], "Segment 'A': PowerFood 'Huge' at 5 names nothing the game has" },
        { "gap nothing crosses", [new SegmentInfo { Name = "Hole", Pieces = [Straight(30f)], Surface = SegmentSurface.Gap, FeatureStart = 10f, FeatureLength = 12f,
            Placements = [new PlacementEntry(PlacementKind.Hazard, "Jumper", 3f)] }], [], "Segment 'Hole' has a gap that no jumper or bridge crosses" },
        { "runs into itself", [Seg("Turn", [Bend(90f, 12f)])], [new("T", ["Turn", "Turn", "Turn", "Turn", "Turn", SegmentCatalogue.FinishLineName])], "Track 'T' runs into itself" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_slip_in_the_tables_is_named_in_one_clear_line(string fault, SegmentInfo[] segments, LevelRecipe[] recipes, string message)
    {
        // Names the row defines itself win over built-in ones, so a row can replace a shipped
        // segment without putting the name in the catalogue twice.
        var known = segments.Select(s => s.Name).ToHashSet();
        // Adds just those built-in segments that the row's recipes mention. A name such as
        // 'Nowhere' matches nothing here and stays unknown, which is what its row needs. The
        // finishes are left out because the next line appends them.
        var used = SegmentCatalogue.All.Where(s => !known.Contains(s.Name) && recipes.Any(r => r.Segments.Contains(s.Name)) && !Finishes.Contains(s));
        SegmentInfo[] catalogue = [.. segments, .. used, .. Finishes];
        // The recipes name the kinds of this table, so they are made with it.
        var tracks = recipes.Select(r => new LevelRecipe(r.Name, r.Segments, catalogue)).ToArray();
        // The flow is cut to one world with one level asking for track 0, so a row with a single
        // recipe satisfies it.
        var problems = ContentValidator.Check(catalogue, [tracks], WorldFlowContent.Build()[..1].Select(FirstLevelOnly).ToList());
        // Other problems may stand beside the expected one, for example when a row has no recipe
        // and the level's track 0 does not exist. The message may also run on after the expected
        // start. On failure the whole list is printed.
        Assert.True(problems.Any(p => p.StartsWith(message)), $"{fault}: {string.Join(" | ", problems)}");
    }

    /// <summary>
    /// The kind decides where the variant is looked up, so 'Jumper' is a hazard but not a food.
    /// Names must match in case, and digits such as '100' must not pass for an obstacle kind.
    /// </summary>
    [Theory]
    [InlineData(PlacementKind.PowerFood, "Big", "food Big")]
    [InlineData(PlacementKind.Gems, "Gem", "gems")]
    [InlineData(PlacementKind.Door, "MutateDoor", "obstacle MutateDoor")]
    [InlineData(PlacementKind.Hazard, "Jumper", "obstacle Jumper")]
    [InlineData(PlacementKind.Tool, "Bridge", "piece Bridge")]
    [InlineData(PlacementKind.Obstacle, "100", "nothing")]
    [InlineData(PlacementKind.Obstacle, "mutatedoor", "nothing")]
    [InlineData(PlacementKind.PowerFood, "Jumper", "nothing")]
    [InlineData(PlacementKind.Gems, "Small", "nothing")]
    public void A_place_names_its_target_once_when_the_content_is_made(PlacementKind kind, string variant, string expected)
    {
        var target = new PlacementEntry(kind, variant, 0f).Target;

        // The first arm whose property is set wins, and a target with none of them set falls
        // through to 'nothing'.
        var got = target switch
        {
            { Food: { } size } => "food " + size,
            { Gems: true } => "gems",
            { Obstacle: { } type } => "obstacle " + type,
            { Piece: { } piece } => "piece " + piece.Name,
            _ => "nothing",
        };
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Only_slow_zones_and_walls_that_leave_no_room_beside_them_count_against_the_power()
    {
        // The wide copy shares the pieces and placements of the built-in strip, so width is what
        // sets the two apart in this test.
        var lava = SegmentCatalogue.Find("LavaStrip")!;
        // The same pool on a path wide enough to run past it costs nothing a good player must pay.
        SegmentInfo[] catalogue = [.. SegmentCatalogue.All, new SegmentInfo { Name = "WideLava", Pieces = lava.Pieces, Width = 12f, Placements = lava.Placements }];
        var hits = new PowerAddData();

        // Null means the track can be won. Six wide strips pass, although three ordinary ones fail
        // below, so the pools on the wide path cannot have been charged.
        Assert.Null(PowerBudget.Check(new("T", [.. Enumerable.Repeat("WideLava", 6), SegmentCatalogue.FinishLineName], catalogue), hits));
        Assert.Null(PowerBudget.Check(new("T", ["LavaStrip", "LavaStrip", SegmentCatalogue.FinishLineName]), hits));
        // Two strips fit in the power and the third does not, which pins the limit from both
        // sides.
        Assert.NotNull(PowerBudget.Check(new("T", ["LavaStrip", "LavaStrip", "LavaStrip", SegmentCatalogue.FinishLineName]), hits));
        // A remote drain of a tenth of the default lets the same three pools through.
        Assert.Null(PowerBudget.Check(new("T", ["LavaStrip", "LavaStrip", "LavaStrip", SegmentCatalogue.FinishLineName]), new PowerAddData { lavalPoolPower = -0.5f }));
    }

    [Fact]
    public void Kinds_the_first_two_worlds_never_show_are_named()
    {
        // One world with one level plays only the first track, so many kinds are bound to go
        // unseen.
        var meadowOnly = WorldFlowContent.Build()[..1].Select(FirstLevelOnly).ToList();
        var problems = ContentValidator.Coverage(SegmentCatalogue.All, LevelRecipes.Default, meadowOnly);

        Assert.Contains("No segment of the first 2 worlds places the obstacle kind LabFridge", problems);
        Assert.Contains("No segment of the first 2 worlds places 'DeathWall'", problems);
        Assert.Contains("No segment of the first 2 worlds places 'EnemySitter'", problems);
        // These kinds stay out of the report even with so small a flow. The search looks inside
        // each message, so any wording that names them would fail.
        Assert.DoesNotContain(problems, p => p.Contains("MutateDoorBonus") || p.Contains("EnemyFinishPoints") || p.Contains("CivilianRed"));
        Assert.Empty(ContentValidator.Coverage(SegmentCatalogue.All, LevelRecipes.Default, WorldFlowContent.Build()));

        var problems2 = new List<string>();
        // The only entry is of the family Default and has no packs set. Alien is missing from the
        // list altogether, yet both are reported, so an absent family counts like an empty one.
        // Problems are added to the list passed in.
        ContentValidator.CheckEnemyFamilies([new() { type = Game.Track.Obstacles.EnemyPackType.Default }], problems2);
        Assert.Contains("The enemy family Alien has no EnemyToxicRunner", problems2);
        Assert.Contains("The enemy family Default has no EnemyBoss", problems2);
    }

    [Fact]
    public void A_world_flow_that_points_past_the_tracks_or_holds_nothing_is_named()
    {
        // Each world carries one slip: a track index of 3 where only index 0 exists, no levels,
        // and a finish of None.
        var worlds = new List<LevelFlowWorldData>
        {
            new() { worldData = [new LevelFlowValue { type = LevelType.Regular, finishType = SequenceName.MonsterPoints, levelIndex = 3 }] },
            new() { worldData = [] },
            new() { worldData = [new LevelFlowValue { type = LevelType.Regular, finishType = SequenceName.None, levelIndex = 0 }] },
        };
        var problems = ContentValidator.Check(Finishes, [[new("T", [SegmentCatalogue.FinishLineName])]], worlds);

        // Compares the whole list in order, so the problems must follow the order of the worlds
        // and nothing else may be reported.
        Assert.Equal(new[]
        {
            "World 0 level 0 wants track 3, but there are 1",
            "World 1 has no levels",
            "World 2 level 0 has finish None, which no finish section serves",
        }, problems);
        Assert.Equal(new[] { "The world flow has no worlds" }, ContentValidator.Check(Finishes, [], []));
    }

    /// <summary>
    /// Makes the same level whatever world it is given, so only the number of worlds carries over
    /// from the caller's list.
    /// </summary>
    private static LevelFlowWorldData FirstLevelOnly(LevelFlowWorldData w) =>
        new() { worldData = [new LevelFlowValue { type = LevelType.Regular, finishType = SequenceName.MonsterPoints, levelIndex = 0 }] };

    /// <summary>
    /// Leaves the width and surface at their defaults. The gap row builds its segment directly
    /// because it has to set the surface and feature range.
    /// </summary>
    private static SegmentInfo Seg(string name, Engine.Track.TrackPiece[] pieces, params PlacementEntry[] places) =>
        new() { Name = name, Pieces = pieces, Placements = places };
}
