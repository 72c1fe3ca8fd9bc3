using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The player's persistent counters: level, best score, money, mutagens and chest keys.
/// Every read goes to the settings store, so there is no copy to keep in step.
/// </summary>
public sealed class PlayerManager : Singleton<PlayerManager>, IRunReportSection
{
    public const string LevelKey = "CURRENT_PLAYER_LEVEL";
    public const string BestScoreKey = "CURRENT_PLAYER_BESTSCORE";
    public const string MoneyKey = "moneyAmount";
    public const string MutagensKey = "coinsAmount";
    public const string KeysKey = "keysAmount";
    public const int MaxKeys = 3;

    /// <summary>Old and new money.</summary>
    public static readonly GameEvent<(int oldValue, int newValue)> OnMoneyAmountChanged = new();

    /// <summary>Old and new mutagens.</summary>
    public static readonly GameEvent<(int oldValue, int newValue)> OnMutagensAmountChanged = new();

    /// <summary>The new key count.</summary>
    public static readonly GameEvent<int> OnKeysCountChanged = new();

    /// <summary>Old and new best score.</summary>
    public static readonly GameEvent<(int oldValue, int newValue)> OnBestScoreChanged = new();

    public static readonly GameEvent OnLevelChanged = new();

    private static SettingsStore? Store => World.Current?.Services.Settings;

    /// <summary>The level to be played next, counting from 1.</summary>
    public static int PlayerLevel
    {
        get => Store?.GetInt(LevelKey, 1) ?? 1;
        set
        {
            var store = Store;
            if (store == null || value <= 0 || value == PlayerLevel) return;
            store.SetInt(LevelKey, value);
            OnLevelChanged.Raise();
        }
    }

    public static int BestScore
    {
        get => Store?.GetInt(BestScoreKey, 0) ?? 0;
        set
        {
            var store = Store;
            var old = BestScore;
            if (store == null || value <= 0 || value == old) return;
            store.SetInt(BestScoreKey, value);
            OnBestScoreChanged.Raise((old, value));
        }
    }

    private SettingsStore Settings => World.Services.Settings;

    public int Money
    {
        get => Settings.GetInt(MoneyKey, 0);
        set => WriteFlushed(MoneyKey, value, OnMoneyAmountChanged);
    }

    /// <summary>Mutagens live under the key of coins; stored data depends on it.</summary>
    public int Mutagens
    {
        get => Settings.GetInt(MutagensKey, 0);
        set => WriteFlushed(MutagensKey, value, OnMutagensAmountChanged);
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
            OnKeysCountChanged.Raise(clamped);
        }
    }

    public void AddMutagens(int amount) => Mutagens += amount;

    /// <summary>Reports the income or spending to the publisher kit with the balance before it, then changes the money.</summary>
    public void AddCoins(int amount, string place)
    {
        var before = Money;
        if (amount > 0) VaroKit.trackSoftIncome(amount, before, place);
        else
        {
            VaroKit.trackSoftOutcome(Math.Abs(amount), before, place);
            MoneySpent -= amount;
        }
        Money = before + amount;
    }

    /// <summary>Money paid out since the game started (the run report's figure of the shop's use).</summary>
    public int MoneySpent { get; private set; }

    private void WriteFlushed(string key, int value, GameEvent<(int, int)> changed)
    {
        var old = Settings.GetInt(key, 0);
        if (value == old) return;
        Settings.SetInt(key, value);
        Settings.Flush();
        changed.Raise((old, value));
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
