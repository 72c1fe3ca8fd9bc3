/*
 * Holds the segment kinds as plain data and finds them by name. Build makes the list once, when
 * the class is first used, with small helpers that write the common placements. LevelRecipe passes
 * each authored name to Find and keeps the result, while GeneratorTemplates asks FinishOf for the
 * arena of each finish kind. SegmentBuilder later turns an entry into geometry, one marker per
 * placement and the decor spots, so a change to an entry reaches every track that names it. The
 * names are the only link between tracks and entries.
 */
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Track.Placement;
using static ChimeraRun.Engine.Track.TrackPiece;
using K = ChimeraRun.Game.Track.Placement.PlacementKind;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Every segment kind the tracks are made of. Distances are along the segment; lanes sit at
/// about -2.2, 0 and 2.2 on a path 7 wide. Each segment carries one idea (a door, a pack, a
/// wall, a hazard) with pick-ups leading into it, so a level reads as a rhythm of beats.
/// </summary>
public static class SegmentCatalogue
{
    /// <summary>
    /// LevelRecipes writes this name out as a literal at the head of each track, so changing the
    /// value here alone would make those lookups return null and the tracks would be built without
    /// their start pad.
    /// </summary>
    public const string StartName = "StartPad";
    /// <summary>
    /// LevelRecipes appends this to each default track, and the tricky versions keep it because
    /// their rewriting leaves names it does not list as they are.
    /// </summary>
    public const string FinishLineName = "FinishLine";
    /// <summary>
    /// This and the next two names are used twice, by the entry in Build and by FinishOf, and the
    /// shared constant keeps the two in step. The generator's sequences are named after the finish
    /// kind instead, so they do not depend on these values.
    /// </summary>
    public const string FinishMonsterPointsName = "FinishMonsterPoints";
    public const string FinishBossName = "FinishBossArena";
    /// <summary>
    /// A name's length also has an effect: DecorSpots starts the near scenery on the right for an
    /// even count of letters and on the left for an odd one. This name has 16 and starts on the
    /// right; the boss arena's has 15 and starts on the left.
    /// </summary>
    public const string FinishBonusName = "FinishBonusWalls";

    /// <summary>
    /// Negative offsets are to the left of the centre line. On a path 7 wide the lane leaves 1.3 to
    /// the edge, but on the 3.4 wide NarrowBridge, which reaches only 1.7 to each side, it would
    /// lie off the path, so the gems there stay at 0.
    /// </summary>
    private const float L = -2.2f;
    private const float R = 2.2f;

    /// <summary>
    /// Find searches this list unless it is given another, and each caller receives the same
    /// SegmentInfo objects, so recipes that name the same kind share one entry.
    /// </summary>
    public static IReadOnlyList<SegmentInfo> All { get; } = Build();

    /// <summary>
    /// The size is stored as the placement's variant. Food(18f, R) becomes a PowerFood entry of
    /// variant "Small" at distance 18 and offset 2.2 with a count of 4. However large the count,
    /// SegmentBuilder creates one marker for the entry, at that distance.
    /// </summary>
    private static PlacementEntry Food(float at, float lateral, int count = 4, string size = "Small") =>
        new(K.PowerFood, size, at, lateral) { Count = count };

    /// <summary>
    /// The variant comes from PlacementTarget and not from a literal here, so the two cannot drift
    /// apart.
    /// </summary>
    private static PlacementEntry Gems(float at, float lateral, int count = 5) => new(K.Gems, PlacementTarget.GemVariant, at, lateral) { Count = count };

    /// <summary>
    /// Covers the plain door only, with the offset left to the entry's own default; DoorGateAlt
    /// goes through Thing because its variant differs.
    /// </summary>
    private static PlacementEntry Door(float at) => new(K.Door, "MutateDoor", at);

    /// <summary>
    /// Count and spacing keep the entry's defaults, which is why enemy packs are written out with
    /// an initialiser instead. PowerBudget compares some variants as text ("FracturedWallGlass",
    /// "LavaPool", "Treadmill"), so renaming one only here would make it pass over that cost.
    /// </summary>
    private static PlacementEntry Thing(K kind, string variant, float at, float lateral = 0f) => new(kind, variant, at, lateral);

    /// <summary>
    /// Names must be unique, as Find stops at the first match. Placements need not be in order of
    /// distance: ShockGate lists 14 before 12, and PowerBudget sorts them itself. Where a feature
    /// stretch is set, the placements around it depend on its numbers and must move with it: in
    /// JumperGap the jumper stands at 16, the gap runs from 20 to 20 + 12 = 32 and the gems wait at
    /// 36; in LavaStrip the pool at 20 is the middle of the stretch from 14 to 26.
    /// </summary>
    private static SegmentInfo[] Build() =>
    [
        new()
        {
            // The length also decides the scenery. With 20 along a path 7 wide, DecorSpots gives
            // near pieces at 5 and 15 and a far one at 10; a second far one would fall at 20, the
            // very end, and is left out. The first near piece is a DecorX2 at 3.5 + 1.5 + 2.5 =
            // 7.5 to the right, the next a DecorX1 at 6.2 to the left.
            Name = StartName, Pieces = [Straight(20f)],
            Placements = [Thing(K.Obstacle, "StartingFlask", 3f), Food(11f, 0f, 3)],
        },
        new()
        {
            Name = "Straight", Pieces = [Straight(30f)],
            Placements = [Food(5f, L), Food(18f, R)],
        },
        new()
        {
            Name = "StraightLong", Pieces = [Straight(44f)],
            Placements = [Food(5f, 0f, 3), Food(16f, L), Food(28f, R), Food(40f, 0f, 1, "Big")],
        },
        new()
        {
            Name = "BendLeft", Pieces = [Bend(-60f, 28f), Straight(6f)],
            Placements = [Food(6f, -1.4f, 6)],
        },
        new()
        {
            Name = "BendRight", Pieces = [Bend(60f, 28f), Straight(6f)],
            Placements = [Food(6f, 1.4f, 6)],
        },
        new()
        {
            Name = "SCurve", Pieces = [Bend(-35f, 30f), Bend(35f, 30f)],
            Placements = [Food(4f, -1f, 4), Food(22f, 1f, 4)],
        },
        new()
        {
            Name = "SlopeUp", Pieces = [Straight(4f), Slope(28f, 5f), Straight(4f)],
            Placements = [Food(8f, 0f, 6), Thing(K.Obstacle, "RandomSmallItems", 30f, L)],
        },
        new()
        {
            Name = "SlopeDown", Pieces = [Straight(4f), Slope(28f, -5f), Straight(4f)],
            Placements = [Gems(8f, R, 6), Food(20f, L, 3)],
        },
        new()
        {
            Name = "DoorGate", Pieces = [Straight(30f)],
            Placements = [Food(4f, 0f, 3), Door(18f)],
        },
        new()
        {
            Name = "DoorGateBend", Pieces = [Bend(40f, 30f), Straight(20f)],
            Placements = [Food(6f, 1f, 4), Door(32f)],
        },
        new()
        {
            Name = "EnemyRun", Pieces = [Straight(34f)],
            Placements = [Food(4f, R, 3), new(K.EnemyPack, "EnemyToxicRunner", 16f) { Count = 3, Spacing = 4f }, Food(29f, 0f, 1, "Big")],
        },
        new()
        {
            Name = "EnemySquad", Pieces = [Straight(38f)],
            Placements =
            [
                Food(4f, 0f, 3),
                new(K.EnemyPack, "EnemyToxicRunner", 14f, L) { Count = 2, Spacing = 5f },
                new(K.EnemyPack, "EnemyToxicRunner", 22f, R) { Count = 2, Spacing = 5f },
                Food(34f, 0f, 1, "Big"),
            ],
        },
        new()
        {
            Name = "WallBreak", Pieces = [Straight(30f)],
            Placements = [Food(4f, 0f, 4), Thing(K.Wall, "FracturedWallGlass", 20f)],
        },
        new()
        {
            Name = "WallHalf", Pieces = [Straight(36f)],
            Placements =
            [
                Thing(K.Wall, "FracturedWallBrickHalf", 10f, -1.75f), Food(10f, R, 2),
                Thing(K.Wall, "FracturedWallGlassHalf", 24f, 1.75f), Food(24f, L, 2),
            ],
        },
        new()
        {
            Name = "ToolChoice", Pieces = [Straight(38f)],
            Placements = [Food(4f, 0f, 3), Thing(K.Tool, "ToolWall", 28f)],
        },
        new()
        {
            Name = "KeyDoor", Pieces = [Straight(38f)],
            Placements = [Food(4f, 0f, 3), Thing(K.Tool, "OneDoorWall", 28f)],
        },
        new()
        {
            Name = "ButtonBridge", Pieces = [Straight(40f)], Surface = SegmentSurface.Gap, FeatureStart = 24f, FeatureLength = 10f,
            Placements = [Food(4f, 0f, 3), Thing(K.Tool, "Bridge", 24f)],
        },
        new()
        {
            Name = "JumperGap", Pieces = [Straight(44f)], Surface = SegmentSurface.Gap, FeatureStart = 20f, FeatureLength = 12f,
            Placements = [Food(4f, 0f, 3), Thing(K.Hazard, "Jumper", 16f), Gems(36f, 0f, 3)],
        },
        new()
        {
            Name = "NarrowBridge", Pieces = [Straight(32f)], Width = 3.4f, Surface = SegmentSurface.Bridge, OpenEdges = true,
            Placements = [Gems(5f, 0f, 8)],
        },
        new()
        {
            Name = "LabRoom", Pieces = [Straight(40f)], Surface = SegmentSurface.Lab, Width = 8f,
            Placements =
            [
                Thing(K.Obstacle, "LabRoom", 20f),
                Thing(K.Obstacle, "LabShelf", 8f, -2.9f), Thing(K.Obstacle, "ToxicBarrel", 12f, 2.6f),
                Thing(K.Obstacle, "LabTank1", 22f, -2.8f), Thing(K.Obstacle, "LabControlPanel", 27f, 2.8f),
                Thing(K.Obstacle, "LabChair", 33f, -1.6f), Food(15f, 0f, 5),
                Thing(K.Enemy, "EnemySitter", 30f, 1.6f),
            ],
        },
        new()
        {
            Name = "LabHall", Pieces = [Straight(44f)], Surface = SegmentSurface.Lab, Width = 8f,
            Placements =
            [
                Thing(K.Obstacle, "LabRoom", 22f),
                Thing(K.Obstacle, "LabElectricEquip", 7f, 2.9f), Thing(K.Obstacle, "LabFridge", 13f, -2.9f),
                Thing(K.Enemy, "EnemySitter", 16f, -1.4f), Thing(K.Obstacle, "LabTank2", 21f, 2.9f),
                Thing(K.Obstacle, "SingleItem", 28f, 1.6f), Food(24f, -1.6f, 4),
                Thing(K.Enemy, "EnemySitter", 36f, 0.8f), Thing(K.Obstacle, "LabTank1", 40f, -2.9f),
                Thing(K.Pickup, "LootBurger", 10f, 0f), Thing(K.Pickup, "LootBurger", 33f, -1.6f),
            ],
        },
        new()
        {
            Name = "LavaStrip", Pieces = [Straight(38f)], Surface = SegmentSurface.Lava, FeatureStart = 14f, FeatureLength = 12f,
            Placements = [Food(4f, 0f, 3), Thing(K.Hazard, "LavaPool", 20f), Food(30f, 0f, 1, "Big")],
        },
        new()
        {
            Name = "SawAlley", Pieces = [Straight(36f)],
            Placements = [Thing(K.Hazard, "Saw", 10f, L), Food(10f, R, 2), Thing(K.Hazard, "Saw", 20f, R), Food(20f, L, 2), Thing(K.Hazard, "SimpleBlock", 30f)],
        },
        new()
        {
            Name = "Treadmill", Pieces = [Straight(34f)],
            Placements = [Food(4f, 0f, 2), Thing(K.Hazard, "Treadmill", 17f), Gems(28f, 0f, 3)],
        },
        new()
        {
            Name = "RagePad", Pieces = [Straight(40f)],
            Placements = [Thing(K.Obstacle, "RageZone", 8f), new(K.EnemyPack, "EnemyToxicRunner", 22f) { Count = 4, Spacing = 3.5f }],
        },
        new()
        {
            Name = "GunnerNest", Pieces = [Straight(36f)],
            Placements = [Food(4f, L, 3), Thing(K.Obstacle, "EnemyGunner", 28f, 2.6f), Food(20f, L, 3)],
        },
        new()
        {
            Name = "CrateYard", Pieces = [Straight(40f)],
            Placements =
            [
                Food(4f, 0f, 3), Thing(K.Obstacle, "RandomSmallItems", 12f, R),
                Thing(K.Obstacle, "RandomMediumItems", 20f, L), Food(20f, R, 3),
                Thing(K.Obstacle, "RandomBigItems", 31f, R), Food(31f, L, 3),
            ],
        },
        new()
        {
            Name = "ShockGate", Pieces = [Straight(36f)],
            Placements =
            [
                Food(4f, 0f, 3), Thing(K.Wall, "DeathWall", 14f, L), Thing(K.Wall, "DeathWall", 14f, R), Food(12f, 0f, 2),
                Thing(K.Wall, "DeathWall", 27f, 0f), Food(25f, L, 3), Gems(25f, R, 3),
            ],
        },
        new()
        {
            Name = "ShatterRun", Pieces = [Straight(34f)],
            Placements = [Thing(K.Wall, "ShatterWall", 12f, -1.75f), Food(12f, R, 3), Thing(K.Wall, "ShatterWall", 25f, 1.75f), Food(25f, L, 3)],
        },
        new()
        {
            Name = "DoorGateAlt", Pieces = [Straight(30f)],
            Placements = [Food(4f, 0f, 3), Thing(K.Door, "MutateDoorAlt", 18f)],
        },
        new()
        {
            Name = "SinkDoor", Pieces = [Straight(38f)],
            Placements = [Food(4f, 0f, 3), Thing(K.Tool, "OneDoorWallSingle", 28f)],
        },
        new()
        {
            Name = "GemRun", Pieces = [Straight(34f)],
            Placements = [Gems(4f, L, 6), Gems(19f, R, 6)],
        },
        new()
        {
            Name = FinishLineName, Pieces = [Straight(16f)], Surface = SegmentSurface.FinishLine, SideDecor = false,
            Placements = [Thing(K.FinishLine, "LevelFinish", 8f)],
        },
        new()
        {
            Name = FinishMonsterPointsName, Pieces = [Straight(72f)], Width = 9f, Surface = SegmentSurface.Arena,
            Placements =
            [
                Thing(K.FinishItem, "EnemyFinishPoints", 10f, -2.5f), Thing(K.FinishItem, "EnemyFinishPoints", 18f, 2.5f),
                Thing(K.FinishItem, "EnemyFinishPoints", 26f, -2.5f), Thing(K.FinishItem, "EnemyFinishPoints", 34f, 2.5f),
                Thing(K.FinishItem, "EnemyFinishPoints", 42f, -2.5f), Thing(K.FinishItem, "EnemyFinishPoints", 50f, 2.5f),
                Thing(K.FinishItem, "LevelFinished", 60f),
                Thing(K.Enemy, "CivilianRed", 4f, -4.2f), Thing(K.Enemy, "CivilianGreen", 7f, 4.2f),
                Thing(K.Enemy, "CivilianGreen", 22f, -4.2f), Thing(K.Enemy, "CivilianRed", 30f, 4.2f),
            ],
        },
        new()
        {
            Name = FinishBossName, Pieces = [Straight(56f)], Width = 12f, Surface = SegmentSurface.Arena, DecorSizes = [DecorSizeType.Armwrestling],
            Placements = [Thing(K.FinishItem, "BossSize", 6f), Thing(K.FinishItem, "BossStart", 30f), Thing(K.FinishItem, "EnemyBoss", 40f)],
        },
        new()
        {
            Name = FinishBonusName, Pieces = [Straight(74f)], Width = 9f, Surface = SegmentSurface.Arena,
            DecorSizes = [DecorSizeType.Bonus, DecorSizeType.DecorX2],
            Placements =
            [
                Thing(K.FinishItem, "FinishWall", 14f), Thing(K.FinishItem, "FinishWall", 24f), Thing(K.FinishItem, "FinishWall", 34f),
                Thing(K.FinishItem, "FinishWall", 44f), Thing(K.FinishItem, "FinishWall", 54f), Thing(K.FinishItem, "LevelFinished", 62f),
                Thing(K.Enemy, "CivilianGreen", 6f, -4.2f), Thing(K.Enemy, "CivilianRed", 9f, 4.2f),
            ],
        },
    ];

    /// <summary>The arena that serves a finish kind.</summary>
    public static SegmentInfo FinishOf(SequenceName finish) => Find(finish switch
    {
        SequenceName.MonsterPoints => FinishMonsterPointsName,
        SequenceName.BossFight => FinishBossName,
        SequenceName.Bonus => FinishBonusName,
        _ => throw new ArgumentOutOfRangeException(nameof(finish), finish, "no finish section serves it"),
    })!;

    /// <summary>The kind of that name among <paramref name="among"/> (the game's kinds unless given), or null.</summary>
    public static SegmentInfo? Find(string name, IReadOnlyList<SegmentInfo>? among = null)
    {
        // Only a null list falls back to the game's kinds; an empty one is searched as given and
        // finds nothing. The comparison is exact, so "doorgate" does not match "DoorGate".
        foreach (var s in among ?? All)
            if (s.Name == name) return s;
        // A miss is an ordinary result for recipes: LevelRecipe stores the null in Kinds, and both
        // the level build and PowerBudget skip it. FinishOf instead asserts that there is a
        // result, so the three arenas must stay in the list.
        return null;
    }
}
