namespace ChimeraRun.Game.Camera;

/// <summary>The camera framings by game phase.</summary>
public enum CameraPosTypes
{
    None = 0,
    BeforeStart = 1,
    StartPos = 2,
    FinishLinePoints = 3,
    FinishPoints = 5,
    Jumping = 8,
    FinishLineBoss = 11,
    FinishBoss = 12,
    BossHoleFly = 13,
}
