/*
 * Runs a level from start to finish without a player, checks that nothing moves when autoplay is
 * off, and reads the track section of the run report. The tests reach the game through the static
 * instances of LevelManager, PlayerController and GameCameraController, which TrackHost.Start has
 * brought up by the time it returns. Report and FindRunner are the helpers for the JSON text and
 * for finding the StandInRunner in the scene.
 */
using System.Text.Json;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class StandInRunTests
{
    [Fact]
    public void With_autoplay_the_monster_runs_the_whole_track_through_its_finish()
    {
        var host = TrackHost.Start(autoplay: true, playerLevel: 8);
        var lm = LevelManager.Instance!;
        var states = new List<LevelDataState>();
        // Subscribed after the level is built and before the first step of the run, so the list
        // begins with Started.
        LevelData.OnLevelStateChanged.Subscribe(states.Add);

        // RunUntil returns false when the 3600 steps are used up, so a monster that gets stuck
        // fails here instead of hanging the test.
        Assert.True(host.RunUntil(() => lm.CurrentLevelData!.LevelState == LevelDataState.Finished, 60 * 60));

        Assert.Equal(new[] { LevelDataState.Started, LevelDataState.FinishLine, LevelDataState.Finished }, states);
        Assert.Equal(SequenceName.BossFight, lm.CurrentLevelData!.FinishType);
        var follower = PlayerController.Instance!.CurrentCharacter!.worldRunner!;
        Assert.True(follower.IsAtEnd);
        // The distance is compared with the track's full length to one decimal, so stopping short
        // of the end would show.
        Assert.Equal(lm.CurrentGenerator!.TotalLength, follower.Distance, 1);
        Assert.False(GameCameraController.Instance!.CurrentCameraFollower!.IsFollowing);
    }

    [Fact]
    public void Without_autoplay_the_monster_waits_in_the_starting_flask_while_the_stand_in_stays_put()
    {
        var host = TrackHost.Start();
        // These steps give a run time to begin by itself. The character must still be 3 units
        // along the track afterwards.
        host.Step(120);
        var runner = FindRunner(host);
        Assert.False(runner.IsRunning);
        var character = PlayerController.Instance!.CurrentCharacter!;
        Assert.Equal(PlayersCharacter.PlayerState.None, character.CurrentPlayerState);
        Assert.Equal(3f, character.worldRunner!.Distance, 2);
        Assert.Equal(LevelDataState.NotStarted, LevelManager.Instance!.CurrentLevelData!.LevelState);
    }

    [Fact]
    public void The_run_report_tells_about_the_track_and_what_was_put_on_it()
    {
        // Player level 12 is the third level of world 1 and a bonus level, which the type and
        // number checks below depend on.
        var host = TrackHost.Start(playerLevel: 12);
        var lm = LevelManager.Instance!;
        // The counts are added by hand. This bonus level places no regular doors, so the report
        // must show exactly the 3 counted here, and 2 for the two single pickups.
        lm.CreatedObjects.CountObstacle("MutateDoor", 3);
        lm.CreatedObjects.CountPickup("PowerFood");
        lm.CreatedObjects.CountPickup("PowerFood");

        using var doc = JsonDocument.Parse(Report(host));
        var track = doc.RootElement.GetProperty("track");

        Assert.Equal(lm.CurrentGenerator!.SegmentCount, track.GetProperty("segments").GetInt32());
        Assert.Equal(1f, track.GetProperty("generatorProgress").GetSingle());
        Assert.Equal("Bonus", track.GetProperty("finishType").GetString());
        Assert.Equal("Bonus", track.GetProperty("levelType").GetString());
        Assert.Equal((1, 3), (track.GetProperty("world").GetInt32(), track.GetProperty("worldLevel").GetInt32()));
        Assert.Equal(3, track.GetProperty("obstacles").GetProperty("MutateDoor").GetInt32());
        Assert.Equal(2, track.GetProperty("pickups").GetProperty("PowerFood").GetInt32());

        var loaded = false;
        lm.GenerateNextLevel(() => loaded = true);
        Assert.True(host.RunUntil(() => loaded, 120));
        // Counted afresh: the bonus level's placers made bonus doors, never regular ones.
        Assert.False(lm.CreatedObjects.Obstacles.ContainsKey("MutateDoor"));
        Assert.False(lm.CreatedObjects.Pickups.ContainsKey("PowerFood"));
    }

    private static string Report(GameHost host)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream is read;
        // otherwise the text would be cut short or empty.
        using (var w = new Utf8JsonWriter(stream))
        {
            // RunSummary.Write adds named properties to an object that is already open, so the
            // braces are written here.
            w.WriteStartObject();
            RunSummary.Write(w, host);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Throws when no root holds a runner, so a test stops with a clear message and not on a null.
    /// </summary>
    private static StandInRunner FindRunner(GameHost host)
    {
        foreach (var root in host.World.Roots)
            if (root.GetComponentInChildren<StandInRunner>() is { } r) return r;
        throw new InvalidOperationException("no stand-in runner");
    }
}
