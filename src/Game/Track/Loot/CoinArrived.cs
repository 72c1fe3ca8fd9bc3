namespace ChimeraRun.Game.Track.Loot;

/// <summary>A collected coin reached the counter (<c>OnCoinArrived</c> of <c>GemsCollect</c>).</summary>
public readonly record struct CoinArrived();
