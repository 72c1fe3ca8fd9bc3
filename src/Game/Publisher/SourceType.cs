namespace ChimeraRun.Game.Publisher;

/// <summary>How an item was obtained, for item tracking.</summary>
public enum SourceType
{
    Free = 1,
    Ads = 2,
    SoftCurrency = 3,
    HardCurrency = 4,
    IAP = 5,
}
