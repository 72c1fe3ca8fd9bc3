/*
 * Checks `LevelData`, the state, gauges and counters of a single run, together with the events it
 * raises on the world. The constructor subscribes to six event types and writes each one into
 * `_heard` as a short line, so a test can assert order, number and values in one comparison.
 * Events belong to the world and not to a run, so each `LevelData` made on the same host is heard.
 * xUnit creates a new instance of the class for each test, which gives every test its own host and
 * an empty list.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class LevelDataTests
{
    /// <summary>
    /// The fixed seed makes random draws repeat from run to run.
    /// </summary>
    private readonly GameHost _host = new(new GameOptions { Seed = 7 });
    private readonly List<string> _heard = new();

    public LevelDataTests()
    {
        var events = _host.World.Events;
        events.Hear<LevelStateChanged>(e => _heard.Add("state " + e.State));
        events.Hear<PowerProgressChanged>(e => _heard.Add("power " + e.Progress));
        events.Hear<RageProgressChanged>(e => _heard.Add("rage " + e.Progress));
        events.Hear<GameMoneyChanged>(e => _heard.Add("money " + e.Value));
        events.Hear<GameMutagensChanged>(e => _heard.Add("mutagens " + e.Value));
        events.Hear<GameKillsChanged>(e => _heard.Add("kills " + e.Value));
    }

    [Fact]
    public void A_new_run_starts_empty_and_the_flow_fills_its_power()
    {
        var data = new LevelData(_host.World);

        Assert.Equal((LevelDataState.None, SequenceName.MonsterPoints, LevelType.None), (data.LevelState, data.FinishType, data.LevelType));
        // Power is the gauge that does not start at zero: it reads 0.3 until something fills it,
        // while rage starts at 0.
        Assert.Equal(0.3f, data.PowerProgress);
        data.CurrentPower = 100;
        Assert.Equal(1f, data.PowerProgress);
        Assert.Equal(0f, data.RageProgress);
        Assert.Equal((0, 0, 0, 0, 0), (data.MoneyLooted, data.MutagensLooted, data.EnemyKills, data.RightPartsCollected, data.FinalRewardPoints));
        Assert.False(data.KeyGenerated);
        Assert.Empty(data.LevelPartsPairs);
        Assert.Equal(PlayerCharType.None, data.CollectCharType);
        // Without a configuration this is the rushTime default of 7.
        Assert.Equal(7f, data.RageTimer);
    }

    /// <summary>
    /// Four writes raise two events. The method and the property both set NotStarted, and both
    /// finishing methods lead to Finished, so the second write of each pair changes nothing.
    /// </summary>
    [Fact]
    public void Writing_the_current_state_again_raises_nothing()
    {
        var data = new LevelData(_host.World);

        data.ChangeLevelState(LevelDataState.NotStarted);
        data.LevelState = LevelDataState.NotStarted;
        data.FinishLevel();
        data.FinishWallLevel();

        Assert.Equal(["state NotStarted", "state Finished"], _heard);
    }

    /// <summary>
    /// There is no table of allowed transitions: even Finished straight to BossStart, or back to
    /// None, is accepted and raised.
    /// </summary>
    [Fact]
    public void Any_different_state_is_accepted_in_any_order()
    {
        var data = new LevelData(_host.World);

        foreach (var s in new[] { LevelDataState.Finished, LevelDataState.BossStart, LevelDataState.Started, LevelDataState.None })
            data.LevelState = s;

        Assert.Equal(["state Finished", "state BossStart", "state Started", "state None"], _heard);
    }

    /// <summary>
    /// Each row starts from a full gauge of 100, so -10 leaves 90 and a progress of 0.9, while 500
    /// and -500 stop at the ends. Adding 0 still raises an event, unlike writing an unchanged
    /// state.
    /// </summary>
    [Theory]
    [InlineData(500f, 1f)]
    [InlineData(-500f, 0f)]
    [InlineData(-10f, 0.9f)]
    [InlineData(0f, 1f)]
    public void Power_stays_within_its_gauge_and_raises_the_new_progress(float add, float progress)
    {
        var data = new LevelData(_host.World) { CurrentPower = 100 };
        data.LevelState = LevelDataState.Started;
        // Drops the events raised by the setup, so the list below holds only what `AddPower`
        // raised.
        _heard.Clear();

        data.AddPower(add);

        Assert.Equal(progress, data.PowerProgress, 5);
        // The expected line is built from the property itself, so float rounding cannot make the
        // two texts differ.
        Assert.Equal(["power " + data.PowerProgress], _heard);
    }

    /// <summary>
    /// The fraction is scaled by 100 and then clamped: 0.5 gives 50, while 3 would be 300 and stops
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 50f)]
    [InlineData(3f, 100f)]
    [InlineData(-1f, 0f)]
    public void SetPower_takes_a_fraction_of_one_hundred(float fraction, float power)
    {
        var data = new LevelData(_host.World);

        data.SetPower(fraction);

        Assert.Equal(power, data.CurrentPower);
        Assert.Single(_heard);
    }

    [Theory]
    [InlineData(0.25f, 25f)]
    [InlineData(2f, 100f)]
    [InlineData(-0.5f, 0f)]
    public void SetRageValue_takes_a_fraction_of_the_gauge(float fraction, float rage)
    {
        var data = new LevelData(_host.World);

        data.SetRageValue(fraction);

        Assert.Equal(rage, data.CurrentRage);
        Assert.Equal(["rage " + data.RageProgress], _heard);
    }

    [Fact]
    public void Rage_clamps_and_reaching_the_top_raises_full_progress()
    {
        var data = new LevelData(_host.World);

        // From zero, 60 gives 0.6, 40 more reaches 100 and gives 1, and -500 stops at 0 instead of
        // going negative.
        data.AddRage(60);
        data.AddRage(40);
        data.AddRage(-500);

        Assert.Equal(["rage 0.6", "rage 1", "rage 0"], _heard);
    }

    [Fact]
    public void Counters_add_without_checks_and_raise_their_new_totals()
    {
        var data = new LevelData(_host.World);

        // Events carry the new total, not the amount added: 5 and then -2 are heard as 5 and 3.
        // Negative amounts are accepted and subtract.
        data.AddMoney(5);
        data.AddMoney(-2);
        data.AddMutagens(4);
        data.AddKills(1);
        data.AddKills(1);

        Assert.Equal(["money 5", "money 3", "mutagens 4", "kills 1", "kills 2"], _heard);
        Assert.Equal((3, 4, 2), (data.MoneyLooted, data.MutagensLooted, data.EnemyKills));
    }

    [Fact]
    public void Door_pairs_are_handed_out_once_each_then_empty()
    {
        var data = new LevelData(_host.World);
        // `AddRange` fills the run's own list, so taking pairs from it leaves the configuration's
        // list whole for the checks below.
        data.LevelPartsPairs.AddRange(TestKit.Current.gameConfig.Lists.DoorPartsPairs);

        var handed = new[] { data.GetNextDoorPartsPair(), data.GetNextDoorPartsPair(), data.GetNextDoorPartsPair() };

        Assert.Equal(3, handed.Distinct().Count());
        Assert.All(handed, pair => Assert.Contains(pair, TestKit.Current.gameConfig.Lists.DoorPartsPairs));
        // Once the pairs run out the result is an empty list, not null, so callers can loop over
        // it without a check.
        Assert.Empty(data.GetNextDoorPartsPair());
        Assert.Empty(data.GetNextDoorPartsPair());
        // Each empty result is a separate object, so a caller that adds to one does not affect the
        // next.
        Assert.NotSame(data.GetNextDoorPartsPair(), data.GetNextDoorPartsPair());
    }

    [Fact]
    public void Door_pairs_follow_the_random_source()
    {
        var data = new LevelData(_host.World);
        data.LevelPartsPairs.AddRange(TestKit.Current.gameConfig.Lists.DoorPartsPairs);
        // With the built-in order head, legs, arms, a draw of 0.99 picks the last of three pairs
        // and 0.0 the first of the two left. Only the legs remain for the third call, whatever is
        // drawn.
        _host.Services.Random.Force(0.99, 0.0);

        Assert.Equal([PartRootType.ArmLeft, PartRootType.ArmRight], data.GetNextDoorPartsPair());
        Assert.Equal([PartRootType.Head, PartRootType.Torso], data.GetNextDoorPartsPair());
        Assert.Equal([PartRootType.LegLeft, PartRootType.LegRight], data.GetNextDoorPartsPair());
    }

    [Fact]
    public void Subscribers_stay_attached_across_runs_and_a_new_game_drops_them()
    {
        new LevelData(_host.World).AddMoney(1);
        new LevelData(_host.World).AddMoney(2);
        Assert.Equal(["money 1", "money 2"], _heard);

        // The new host has its own world and events, so its money change does not reach the
        // handlers and the count stays at two.
        var next = new GameHost(new GameOptions());
        new LevelData(next.World).AddMoney(3);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void RageTimer_reads_rushTime_from_the_configuration()
    {
        var next = new GameHost(new GameOptions { ConfigJson = "{\"rushTime\": 3.5}" });

        Assert.Equal(3.5f, new LevelData(next.World).RageTimer);
    }
}
