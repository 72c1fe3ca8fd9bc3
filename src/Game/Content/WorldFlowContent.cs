/*
 * Builds the level order as plain data: Build lists three worlds, and the World helper turns each
 * row of tuples into a LevelFlowValue, keeping the written order. Each call returns new lists and
 * objects, so a caller that changes its copy does not affect the next one. In every world the last
 * row ends in BossFight, and the Bonus type is always paired with the Bonus finish.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The built-in world flow: three worlds of eight levels. Each world eases in with regular
/// levels, brings in its new idea (walls, jumpers, lava, gunners, rage), pays out with a bonus
/// level midway and ends with a boss.
/// </summary>
public static class WorldFlowContent
{
    /// <summary>
    /// The third number is a level index, not a position. The first two worlds run through 0 to 15
    /// once, while the third reuses indices from them: its second row is index 10, the Jumper level
    /// of world two. Index 15 appears as Gunner in world two and Regular in world three, so the
    /// type cannot be worked out from the index.
    /// </summary>
    public static List<LevelFlowWorldData> Build() =>
    [
        World(
            (LevelType.Regular, SequenceName.MonsterPoints, 0),
            (LevelType.Regular, SequenceName.MonsterPoints, 1),
            (LevelType.Walls, SequenceName.MonsterPoints, 2),
            (LevelType.Jumper, SequenceName.MonsterPoints, 3),
            (LevelType.Bonus, SequenceName.Bonus, 4),
            (LevelType.Lava, SequenceName.MonsterPoints, 5),
            (LevelType.Rage, SequenceName.MonsterPoints, 6),
            (LevelType.Regular, SequenceName.BossFight, 7)),
        World(
            (LevelType.Walls, SequenceName.MonsterPoints, 8),
            (LevelType.Gunner, SequenceName.MonsterPoints, 9),
            (LevelType.Jumper, SequenceName.MonsterPoints, 10),
            (LevelType.Bonus, SequenceName.Bonus, 11),
            (LevelType.Lava, SequenceName.MonsterPoints, 12),
            (LevelType.Rage, SequenceName.MonsterPoints, 13),
            (LevelType.Walls, SequenceName.MonsterPoints, 14),
            (LevelType.Gunner, SequenceName.BossFight, 15)),
        World(
            (LevelType.Regular, SequenceName.MonsterPoints, 1),
            (LevelType.Jumper, SequenceName.MonsterPoints, 10),
            (LevelType.Walls, SequenceName.MonsterPoints, 14),
            (LevelType.Gunner, SequenceName.MonsterPoints, 9),
            (LevelType.Bonus, SequenceName.Bonus, 11),
            (LevelType.Lava, SequenceName.MonsterPoints, 12),
            (LevelType.Rage, SequenceName.MonsterPoints, 13),
            (LevelType.Regular, SequenceName.BossFight, 15)),
    ];

    private static LevelFlowWorldData World(params (LevelType type, SequenceName finish, int index)[] levels)
    {
        var world = new LevelFlowWorldData();
        foreach (var (type, finish, index) in levels)
            world.worldData.Add(new LevelFlowValue { type = type, finishType = finish, levelIndex = index });
        return world;
    }
}
