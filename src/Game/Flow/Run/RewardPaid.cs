namespace ChimeraRun.Game.Flow.Run;

/// <summary>
/// The won level's money went into the wallet. <paramref name="RateUsShowed"/>: that win asked for a
/// rating, so its way on to the next level (through the chest room or not) brings no interstitial.
/// </summary>
public readonly record struct RewardPaid(int Coins, bool RateUsShowed);
