/*
 * Pairs obstacle types with the templates that can build them, as a list of ObstacleData. Most
 * entries go through One and offer a single template, while the three random item types carry a
 * whole pack from HazardLooks.
 */
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The catalogue's templates of every kind outside the enemy families.</summary>
internal static class ObstacleTemplates
{
    /// <summary>
    /// Each call makes a new list with new entries, but the lab entries point at the same static
    /// templates every time. A lab template also stamps its own type on the obstacle it builds, so
    /// the type given here has to agree with it: LabChair here must meet LabChair there.
    /// </summary>
    public static List<ObstacleData> Simple() =>
    [
        One(ObstacleType.FracturedWallBrickHalf, WallLooks.BrickHalf),
        One(ObstacleType.FracturedWallGlass, WallLooks.Glass),
        One(ObstacleType.FracturedWallGlassHalf, WallLooks.GlassHalf),
        One(ObstacleType.Jumper, HazardLooks.Jumper),
        One(ObstacleType.LavaPool, HazardLooks.LavaPool),
        One(ObstacleType.LabRoom, LabLooks.LabRoom),
        One(ObstacleType.MutateDoorBonus, DoorLooks.MutateDoorBonus),
        One(ObstacleType.MutateDoorAlt, DoorLooks.MutateDoorAlt),
        One(ObstacleType.MutateDoor, DoorLooks.MutateDoor),
        One(ObstacleType.StartingFlask, HazardLooks.StartingFlask),
        One(ObstacleType.ToxicBarrel, LabLooks.ToxicBarrel),
        One(ObstacleType.LabChair, LabLooks.LabChair),
        One(ObstacleType.LabControlPanel, LabLooks.LabControlPanel),
        One(ObstacleType.LabElectricEquip, LabLooks.LabElectricEquip),
        One(ObstacleType.LabFridge, LabLooks.LabFridge),
        One(ObstacleType.LabShelf, LabLooks.LabShelf),
        One(ObstacleType.LabTank1, LabLooks.LabTank1),
        One(ObstacleType.LabTank2, LabLooks.LabTank2),
        One(ObstacleType.EnemyGunner, EnemyLooks.EnemyGunner),
        One(ObstacleType.RageZone, HazardLooks.RageZone),
        new() { type = ObstacleType.RandomSmallItems, obstaclesPack = HazardLooks.SmallItems() },
        new() { type = ObstacleType.RandomMediumItems, obstaclesPack = HazardLooks.MediumItems() },
        new() { type = ObstacleType.RandomBigItems, obstaclesPack = HazardLooks.BigItems() },
    ];

    /// <summary>
    /// Wraps the template in a pack of one, so single kinds have the same shape as the random ones.
    /// </summary>
    private static ObstacleData One(ObstacleType type, Template template) => new() { type = type, obstaclesPack = [template] };
}
