using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// Pieces that segments name directly rather than through an obstacle kind (the finish
/// triggers, the pieces whose obstacle classes have no kind of their own, the decorative
/// burger, and the parts other subsystems add). A subsystem that owns such a piece lists its
/// template here under the name the segments use; the names are resolved when the content loads.
/// </summary>
public static class TrackProps
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal)
    {
        ["LevelFinish"] = FinishLooks.LevelFinish,
        ["LevelFinished"] = FinishLooks.LevelFinished,
        ["BossSize"] = FinishLooks.BossSize,
        ["BossStart"] = FinishLooks.BossStart,
        ["Saw"] = HazardLooks.Saw,
        ["SimpleBlock"] = HazardLooks.SimpleBlock,
        ["Treadmill"] = HazardLooks.Treadmill,
        ["ToolWall"] = ToolObstacleLooks.ToolWall,
        ["OneDoorWall"] = ToolObstacleLooks.OneDoorWall,
        ["Bridge"] = ToolObstacleLooks.Bridge,
        ["FinishWall"] = WallLooks.FinishWall,
        ["LootBurger"] = Loot.LootTemplates.Burger,
        ["DeathWall"] = LaneBlockLooks.DeathWall,
        ["SingleItem"] = LaneBlockLooks.SingleItem,
        ["EnemySitter"] = EnemyLooks.EnemySitter,
        ["CivilianRed"] = EnemyLooks.CivilianRed,
        ["CivilianGreen"] = EnemyLooks.CivilianGreen,
        ["ShatterWall"] = WallLooks.ShatterWall,
        ["OneDoorWallSingle"] = ToolObstacleLooks.OneDoorWallSingle,
    };

    /// <summary>Every name a segment may put a piece under.</summary>
    public static IEnumerable<string> Names => Templates.Keys;

    public static Template? Find(string name) => Templates.GetValueOrDefault(name);
}
