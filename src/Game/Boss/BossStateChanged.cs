namespace ChimeraRun.Game.Boss;

/// <summary>The boss duel moved to another state (<c>OnBossStateChanged</c> of <c>BossGame</c>).</summary>
public readonly record struct BossStateChanged(BossGameState State);
