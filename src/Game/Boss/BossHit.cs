namespace ChimeraRun.Game.Boss;

/// <summary>The boss took a hit (<c>OnBossHit</c> of <c>BossGame</c>).</summary>
public readonly record struct BossHit();
