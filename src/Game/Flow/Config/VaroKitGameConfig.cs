namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// The remote configuration record: nearly every tunable of the game. Built with these
/// defaults, then every key of the remote JSON overwrites the field of that name. Switch
/// fields are on only when 1. The game reads it through the publisher kit and never writes it.
/// </summary>
public sealed class VaroKitGameConfig
{
    public float playerMinSpeed = 20;
    public float playerMaxSpeed = 25;
    public float playerRageSpeed = 14;
    public string? hitConfig;
    public int foodPackType = 1;
    public int chunkFlowType = 2;
    public int enemyPackType = 1;
    public float noThxDelay = 2;
    public int firstIntAfter = 2;
    public int showRateAfter = 1;
    public int levelsPerWorld = DefaultLevelsPerWorld;
    public string? worldData;
    public string? volumeChange;
    public int rightButtonHint = 2;
    public int jumperHint = 2;
    public string? availableDecor = "[1]";
    public string? chestCoins = "[5,5,5,10,5,5,15,5,5]";
    public float playerScaleTimer = 0.1f;
    public int fxSpeed = 1;
    public int oneToolChoose = 1;
    public int secondLevelUnlockOn = 1;
    public int isLastPartPlacementOn = 1;
    public int charsUnlockFlow;
    public string? bossConfig;
    public int bossAllInOne = 1;
    public string? bossPages;
    public float bossBattleDelay;
    public float bossScale = 4;
    public string? unlockPartsStep;
    public string? charsPartsCost;
    public string? charsPageType;
    public int chestKeyAfterLevel = 2;
    public int chestVideoKeys = 3;
    public int chestKeysEveryLevel = 2;
    public int chestKeyChance = 50;
    public int chestLastPartOn = 1;
    public int chestFirstBest = 1;
    public int chestBestForVideo;
    public int charPlayType;
    public int charsAltParts;
    public string? charsAltList;
    public string? charactersList;
    public string? predefineParts;
    public string? unlockFirstChars;
    public int waterColorOn;
    public int cameraAltOn;
    public int runAltSpeedOn;
    public float runSpeedMin = 2;
    public float runSpeedMax = 2;
    public int obstacleDoorAltOn;
    public string? obstacleDoorPartsPairs;
    public float rageScale = 3;
    public float rushTime = 7;
    public int xCollectAfter = 2;
    public int xCollectMinCoins = 30;
    public int charsBonusOn = 1;
    public int perfectDisplayOn = 1;
    public string? xCollectLevelTypes;
    public int shopNeedLevel = 3;
    public int colorsAndSkinsOn = 1;
    public string? colorsHair;
    public string? colorsSkin;
    public int promoAfter = 1;

    /// <summary>Levels in one world when the remote gives none, or a count that cannot work.</summary>
    public const int DefaultLevelsPerWorld = 8;
}
