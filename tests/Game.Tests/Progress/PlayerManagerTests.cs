/*
 * Pins down how the player's stored counters behave: level, keys, money, mutagens and best score.
 * The tests boot a game through ProgressHost, some with values already in the settings store, then
 * read or write through the wallet. Depending on the case they compare the value read back, the
 * events raised, the analytics calls and the stored setting, which have to agree with one another.
 * Listeners are attached after the boot, so they see just the writes made by the test.
 */
using ChimeraRun.Game.Progress;
using static ChimeraRun.Game.Tests.Progress.ProgressHost;

namespace ChimeraRun.Game.Tests.Progress;

[Collection("World")]
public sealed class PlayerManagerTests
{
    [Fact]
    public void A_fresh_install_reads_level_one_and_empty_counters()
    {
        var host = Start();

        Assert.Equal(1, Wallet(host).PlayerLevel);
        Assert.Equal(0, Wallet(host).BestScore);
        Assert.Equal(0, Wallet(host).Money);
        Assert.Equal(0, Wallet(host).Mutagens);
        Assert.Equal(0, Wallet(host).TotalKeys);
    }

    [Theory]
    [InlineData(99, -5, -1, 0, 3, 0, 0, 1)]
    [InlineData(-3, 40, 7, 12, 0, 40, 7, 12)]
    [InlineData(2, 0, 0, -8, 2, 0, 0, 1)]
    public void Counters_read_from_disk_outside_their_bounds_are_clamped_and_logged(int keys, int money, int mutagens, int level,
        int wantKeys, int wantMoney, int wantMutagens, int wantLevel)
    {
        // The save is filled before the host boots, because the clamping under test happens while
        // the stored counters are loaded.
        var host = Start(save: s =>
        {
            s.SetInt(PlayerManager.KeysKey, keys);
            s.SetInt(PlayerManager.MoneyKey, money);
            s.SetInt(PlayerManager.MutagensKey, mutagens);
            s.SetInt(PlayerManager.LevelKey, level);
        });

        Assert.Equal((wantKeys, wantMoney, wantMutagens, wantLevel), (Wallet(host).TotalKeys, Wallet(host).Money, Wallet(host).Mutagens, Wallet(host).PlayerLevel));
        // One log entry is expected per corrected counter: the first row corrects four, the other
        // two rows one each.
        var changed = new[] { keys != wantKeys, money != wantMoney, mutagens != wantMutagens, level != wantLevel }.Count(c => c);
        Assert.Equal(changed, host.Services.Log.CountOf("Stored '"));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(-3, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    public void Player_level_ignores_values_below_one_and_the_current_level(int write, int expected, bool raised)
    {
        var host = Start();
        var changes = 0;
        Wallet(host).World.Events.Hear<LevelChanged>(_ => changes++);

        Wallet(host).PlayerLevel = write;

        Assert.Equal(expected, Wallet(host).PlayerLevel);
        Assert.Equal(raised ? 1 : 0, changes);
        // Without an accepted write the store may hold no level at all, so the fallback of 1
        // covers both an absent and an untouched value.
        Assert.Equal(raised ? expected : 1, host.Services.Settings.GetInt(PlayerManager.LevelKey, 1));
    }

    [Theory]
    [InlineData(3, 4, 3, true)]
    [InlineData(3, 5, 3, true)]
    [InlineData(1, -2, 0, true)]
    [InlineData(2, 2, 2, false)]
    [InlineData(0, 1, 1, true)]
    public void Keys_are_clamped_to_three_and_an_overfull_write_still_reports_the_clamped_count(int stored, int write, int expected, bool raised)
    {
        var host = Start(save: s => s.SetInt(PlayerManager.KeysKey, stored));
        var reports = new List<int>();
        Wallet(host).World.Events.Hear<KeysCountChanged>(e => reports.Add(e.Count));

        Wallet(host).TotalKeys = write;

        Assert.Equal(expected, Wallet(host).TotalKeys);
        // The event depends on the value written, not on the clamped result: with 3 stored,
        // writing 4 leaves 3 and still reports 3, while writing 2 over 2 reports nothing.
        Assert.Equal(raised ? new[] { expected } : Array.Empty<int>(), reports);
    }

    [Fact]
    public void Spending_reports_the_outcome_with_the_balance_before_then_changes_money_and_flushes()
    {
        var host = Start(save: s => s.SetInt(PlayerManager.MoneyKey, 500));
        var changes = new List<(int, int)>();
        Wallet(host).World.Events.Hear<MoneyAmountChanged>(e => changes.Add((e.OldValue, e.NewValue)));
        // Booting may flush as well, so the count is taken just before the purchase and must be
        // higher afterwards.
        var flushes = host.Services.Settings.FlushCount;

        Wallet(host).AddCoins(-150, "ShopPart");

        var outcome = Assert.Single(Calls("trackSoftOutcome"));
        Assert.Equal(150, outcome.GetProperty("amount").GetInt32());
        // The reported balance is the one before the change, 500, although 350 is left afterwards.
        Assert.Equal(500, outcome.GetProperty("balance").GetInt32());
        Assert.Equal("ShopPart", outcome.GetProperty("place").GetString());
        Assert.Equal(350, Wallet(host).Money);
        Assert.Equal(new[] { (500, 350) }, changes);
        Assert.True(host.Services.Settings.FlushCount > flushes);
    }

    [Fact]
    public void Income_is_reported_as_income_and_a_zero_amount_as_an_outcome_of_zero_without_a_money_event()
    {
        var host = Start(save: s => s.SetInt(PlayerManager.MoneyKey, 40));
        var changes = new List<(int, int)>();
        Wallet(host).World.Events.Hear<MoneyAmountChanged>(e => changes.Add((e.OldValue, e.NewValue)));

        Wallet(host).AddCoins(25, "LevelComplete");
        Wallet(host).AddCoins(0, "ChestRoom");

        var income = Assert.Single(Calls("trackSoftIncome"));
        Assert.Equal(25, income.GetProperty("amount").GetInt32());
        Assert.Equal(40, income.GetProperty("balance").GetInt32());
        // Zero falls on the spending side: 25 is reported as income with the earlier balance of
        // 40, and 0 as an outcome of 0. The money event, in contrast, is raised for the 25 alone.
        var zero = Assert.Single(Calls("trackSoftOutcome"));
        Assert.Equal(0, zero.GetProperty("amount").GetInt32());
        Assert.Equal(65, Wallet(host).Money);
        Assert.Equal(new[] { (40, 65) }, changes);
    }

    [Fact]
    public void Mutagens_live_under_the_coins_key_and_report_old_and_new()
    {
        var host = Start();
        var changes = new List<(int, int)>();
        Wallet(host).World.Events.Hear<MutagensAmountChanged>(e => changes.Add((e.OldValue, e.NewValue)));

        Wallet(host).AddMutagens(12);
        Wallet(host).AddMutagens(0);

        // The key is written out instead of taken from PlayerManager's constant, so renaming the
        // stored key, which would lose saved mutagens, fails here.
        Assert.Equal(12, host.Services.Settings.GetInt("coinsAmount"));
        Assert.Equal(new[] { (0, 12) }, changes);
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 5 plus 40 becomes a large negative number,
    /// where the balance must stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(PlayerManager.MoneyKey, int.MaxValue, 1, int.MaxValue)]
    [InlineData(PlayerManager.MoneyKey, int.MaxValue - 5, 40, int.MaxValue)]
    [InlineData(PlayerManager.MutagensKey, int.MaxValue, 1, int.MaxValue)]
    [InlineData(PlayerManager.MutagensKey, int.MaxValue - 2, int.MaxValue, int.MaxValue)]
    public void Balances_stop_at_the_int_limits_instead_of_wrapping(string key, int stored, int add, int expected)
    {
        // Set after start: a negative balance on disk is clamped to 0 when it loads.
        var host = Start();
        host.Services.Settings.SetInt(key, stored);

        if (key == PlayerManager.MoneyKey) Wallet(host).AddCoins(add, "LevelComplete");
        else Wallet(host).AddMutagens(add);

        Assert.Equal(expected, host.Services.Settings.GetInt(key));
    }

    /// <summary>
    /// Three writes raise one event: 0 is not a positive score, the first 30 is new, and the second
    /// equals what is already held.
    /// </summary>
    [Fact]
    public void Best_score_keeps_only_positive_new_values()
    {
        var host = Start();
        var changes = new List<(int, int)>();
        Wallet(host).World.Events.Hear<BestScoreChanged>(e => changes.Add((e.OldValue, e.NewValue)));

        Wallet(host).BestScore = 0;
        Wallet(host).BestScore = 30;
        Wallet(host).BestScore = 30;

        Assert.Equal(30, Wallet(host).BestScore);
        Assert.Equal(new[] { (0, 30) }, changes);
    }
}
