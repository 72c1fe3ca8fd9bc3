/*
 * Checks the record of played levels in `LevelHistory`, once through real play and once by raising
 * its event directly. In the first test the bot wins level one, the test forces a fall on level
 * two, and both entries are read back from the JSON that `RunSummary` writes, so recording and
 * reporting are covered together. The second test checks only the limit on stored entries.
 */
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class LevelHistoryTests
{
    /// <summary>
    /// `RunSummary.Write` is called between the start and end of an object because it adds
    /// properties to one that is already open. The writer must be disposed before the stream is
    /// read, since that flushes its buffer. `Clone` detaches the element from its document.
    /// </summary>
    private static JsonElement Report(GameHost host)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            RunSummary.Write(w, host);
            w.WriteEndObject();
        }
        return JsonDocument.Parse(stream.ToArray()).RootElement.Clone();
    }

    [Fact]
    public void Each_level_started_is_listed_with_how_it_ended_what_stood_on_it_and_the_wallet_around_it()
    {
        var host = TrackHost.Start(autoplay: true);
        var history = host.Get<LevelHistory>();
        // The second entry appears when level two starts, so waiting for two entries means level
        // one has ended. The limit is 7200 steps.
        Assert.True(host.RunUntil(() => history.Entries.Count >= 2, 60 * 120), "the bot did not finish the first level");
        // The second level fails on a fall: the monster is thrown off the edge.
        Assert.True(host.RunUntil(() => host.Get<PlayerController>().CurrentCharacter?.CurrentPlayerState == PlayersCharacter.PlayerState.Following, 600));
        // The character must be in the Following state before the fall is forced, hence the wait
        // above.
        host.Get<PlayerController>().FailLevel(FailState.Fall, true, DeathForceType.Forward);
        host.Step(2);

        var entries = Report(host).GetProperty("history").EnumerateArray().ToList();
        Assert.Equal(2, entries.Count);
        var won = entries[0];
        // Levels are numbered from one, worlds from zero.
        Assert.Equal(1, won.GetProperty("level").GetInt32());
        Assert.Equal(0, won.GetProperty("world").GetInt32());
        Assert.Equal("Complete", won.GetProperty("result").GetString());
        Assert.Equal("None", won.GetProperty("failState").GetString());
        Assert.True(won.GetProperty("obstacles").GetProperty("MutateDoor").GetInt32() >= 1);
        Assert.True(won.GetProperty("pickups").GetProperty("LootPower").GetInt32() > 0);
        Assert.True(won.GetProperty("moneyAfter").GetInt32() > won.GetProperty("moneyBefore").GetInt32());
        Assert.True(won.GetProperty("mutagensPaid").GetInt32() > 0);
        var lost = entries[1];
        Assert.Equal(2, lost.GetProperty("level").GetInt32());
        Assert.Equal("Failed", lost.GetProperty("result").GetString());
        Assert.Equal("Fall", lost.GetProperty("failState").GetString());
        // The wallet carries over: what level one left is what level two begins with.
        Assert.Equal(won.GetProperty("moneyAfter").GetInt32(), lost.GetProperty("moneyBefore").GetInt32());
    }

    [Fact]
    public void The_list_keeps_the_last_five_hundred_levels()
    {
        var host = TrackHost.Start();
        // Raising the event adds entries without playing, and going 20 past the limit shows that
        // the list stops growing.
        for (var i = 0; i < LevelHistory.MaxEntries + 20; i++) host.World.Events.Raise(new LevelLoaded());

        Assert.Equal(LevelHistory.MaxEntries, host.Get<LevelHistory>().Entries.Count);
    }
}
