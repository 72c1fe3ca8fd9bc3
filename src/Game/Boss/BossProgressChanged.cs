namespace ChimeraRun.Game.Boss;

/// <summary>The duel's score changed (<c>OnBossProgressChanged</c> of <c>BossGame</c>).</summary>
public readonly record struct BossProgressChanged();
