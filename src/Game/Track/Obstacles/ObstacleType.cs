namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The kind of obstacle a placer asks for. The numbers are authored into segments, so they never change.</summary>
public enum ObstacleType
{
    None = 0,
    FracturedWallBrickHalf = 9,
    FracturedWallGlass = 10,
    FracturedWallGlassHalf = 11,
    Jumper = 23,
    LavaPool = 24,
    EnemyBoss = 30,
    LabRoom = 33,
    MutateDoorBonus = 98,
    MutateDoorAlt = 99,
    MutateDoor = 100,
    StartingFlask = 101,
    ToxicBarrel = 102,
    LabChair = 103,
    LabControlPanel = 104,
    LabElectricEquip = 105,
    LabFridge = 106,
    LabShelf = 107,
    LabTank1 = 108,
    LabTank2 = 109,
    EnemyToxicRunner = 200,
    EnemyFinishPoints = 201,
    EnemyGunner = 202,
    RageZone = 203,
    RandomSmallItems = 2000,
    RandomMediumItems = 2001,
    RandomBigItems = 2002,
}
