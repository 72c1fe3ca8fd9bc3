using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The player's persistent counters: level, best score, money, mutagens and chest keys.
/// Every read goes to the settings store, so there is no copy to keep in step.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    public const string LevelKey = "CURRENT_PLAYER_LEVEL";
    public const string BestScoreKey = "CURRENT_PLAYER_BESTSCORE";
    public const string MoneyKey = "moneyAmount";
    public const string MutagensKey = "coinsAmount";
    public const string KeysKey = "keysAmount";
    /// <summary>A won level's money reward that was not claimed yet; paid on the next start if the game stops first.</summary>
    public const string UnclaimedRewardKey = "UNCLAIMED_LEVEL_REWARD";
    /// <summary>Coins of opened chests whose reveal has not paid them yet; paid on the next start if the game stops first.</summary>
    public const string UnclaimedChestCoinsKey = "UNCLAIMED_CHEST_COINS";
    public const int MaxKeys = 3;

    /// <summary>The level to be played next, counting from 1.</summary>
    public int PlayerLevel
    {
        get => Settings.GetInt(LevelKey, 1);
        set
        {
            if (value <= 0 || value == PlayerLevel) return;
            Settings.SetInt(LevelKey, value);
            World.Events.Raise(new LevelChanged());
        }
    }

    public int BestScore
    {
        get => Settings.GetInt(BestScoreKey, 0);
        set
        {
            var old = BestScore;
            if (value <= 0 || value == old) return;
            Settings.SetInt(BestScoreKey, value);
            World.Events.Raise(new BestScoreChanged(old, value));
        }
    }

    private SettingsStore Settings => World.Services.Settings;

    protected override void OnAwake() => StoredCounters.Repair(Settings, World.Services.Log);

    public int Money
    {
        get => Settings.GetInt(MoneyKey, 0);
        set { if (WriteFlushed(MoneyKey, value, out var old)) World.Events.Raise(new MoneyAmountChanged(old, value)); }
    }

    /// <summary>Mutagens live under the key of coins; stored data depends on it.</summary>
    public int Mutagens
    {
        get => Settings.GetInt(MutagensKey, 0);
        set { if (WriteFlushed(MutagensKey, value, out var old)) World.Events.Raise(new MutagensAmountChanged(old, value)); }
    }

    /// <summary>Chest keys, kept within 0..3. The equality test comes before the clamp, so an overfull write still reports.</summary>
    public int TotalKeys
    {
        get => Settings.GetInt(KeysKey, 0);
        set
        {
            if (value == TotalKeys) return;
            var clamped = Math.Clamp(value, 0, MaxKeys);
            Settings.SetInt(KeysKey, clamped);
            Settings.Flush();
            World.Events.Raise(new KeysCountChanged(clamped));
        }
    }

    public void AddMutagens(int amount) => Mutagens = SaturatingAdd(Mutagens, amount);

    /// <summary>Reports the income or spending to the publisher kit with the balance before it, then changes the money.</summary>
    public void AddCoins(int amount, string place)
    {
        var before = Money;
        if (amount > 0) Kit.trackSoftIncome(amount, before, place);
        else
        {
            Kit.trackSoftOutcome(Math.Abs(amount), before, place);
            MoneySpent = SaturatingAdd(MoneySpent, -amount);
        }
        Money = SaturatingAdd(before, amount);
    }

    /// <summary>Money paid out since the game started (the run report's figure of the shop's use).</summary>
    public int MoneySpent { get; private set; }

    /// <summary>
    /// The money reward of the level just won, owed until it is claimed. It is written with the
    /// advanced level and flushed by the caller, so a stop on the level complete screen keeps both.
    /// </summary>
    public void OweLevelReward(int amount) => Settings.SetInt(UnclaimedRewardKey, Math.Max(0, amount));

    /// <summary>Pays the owed level reward (if any) as income of the level complete screen.</summary>
    public void ClaimLevelReward() => PayOwed(UnclaimedRewardKey, GameConstants.IncomePlaces.LevelComplete, int.MaxValue);

    /// <summary>
    /// An opened chest's coins, owed from the tap until its reveal pays them. Written before the
    /// spent key is flushed, so a stop during the reveal keeps both the spent key and the coins.
    /// </summary>
    public void OweChestCoins(int amount) =>
        Settings.SetInt(UnclaimedChestCoinsKey, SaturatingAdd(Settings.GetInt(UnclaimedChestCoinsKey, 0), Math.Max(0, amount)));

    /// <summary>The reveal of a chest pays its coins out of what is owed.</summary>
    public void ClaimChestCoins(int amount) => PayOwed(UnclaimedChestCoinsKey, GameConstants.IncomePlaces.ChestRoom, amount);

    /// <summary>Rewards left owed by a game that stopped on the level complete screen or in the chest room are paid as the game starts again.</summary>
    protected override void Start()
    {
        ClaimLevelReward();
        ClaimChestCoins(int.MaxValue);
    }

    /// <summary>Pays up to <paramref name="most"/> of what <paramref name="key"/> owes; the debt and the money are flushed together.</summary>
    private void PayOwed(string key, string place, int most)
    {
        if (!Settings.HasKey(key)) return;
        var owed = Math.Max(0, Settings.GetInt(key, 0));
        var pay = Math.Clamp(most, 0, owed);
        if (owed > pay) Settings.SetInt(key, owed - pay);
        else Settings.DeleteKey(key);
        if (pay > 0) AddCoins(pay, place);
        // Money that is already at its limit is not written again: the debt must still go.
        Settings.Flush();
    }

    /// <summary>Balances stop at the ends of the int range instead of wrapping round to the other sign.</summary>
    private static int SaturatingAdd(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>Stores and flushes a changed amount; false when it was already so.</summary>
    private bool WriteFlushed(string key, int value, out int old)
    {
        old = Settings.GetInt(key, 0);
        if (value == old) return false;
        Settings.SetInt(key, value);
        Settings.Flush();
        return true;
    }

    public string ReportName => "player";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteNumber("level", PlayerLevel);
        w.WriteNumber("money", Money);
        w.WriteNumber("mutagens", Mutagens);
        w.WriteNumber("keys", TotalKeys);
    }
}
