namespace ChimeraRun.Game.Flow.Config;

/// <summary>Changes of the power gauge when something happens on the track (configuration "hitConfig").</summary>
public sealed class PowerAddData
{
    public float smallPowerLoot = 5;
    public float bigPowerLoot = 10;
    public float hitEnemyPower = -10;
    public float hitSingleItem = -20;
    public float hitWallPower = -10;
    public float chooseObstacle = 20;
    public float powerHitSmallObstacle = -5;
    public float gunnerBulletHit = -10;
    public float rageBox = 5;
    public float rageWall = 10;
    public float rageEnemy = 15;
    public float lavalPoolPower = -5;
}
