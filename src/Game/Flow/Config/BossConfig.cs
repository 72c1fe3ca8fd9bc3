namespace ChimeraRun.Game.Flow.Config;

/// <summary>One difficulty step of the boss duel (configuration "bossConfig").</summary>
public sealed class BossConfig
{
    public float playeHit = 0.05f;
    public float bossHit = 0.2f;
    public float playerHitCd = 0.1f;
    public float bossHitCd = 1f;
}
