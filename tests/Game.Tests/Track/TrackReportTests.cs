/*
 * Checks the track section of the run report against the live LevelManager, then builds the next
 * level to see the object counts begin again. The JSON text comes from the shared
 * Hosting.RunReport helper, and the manager is taken from the host itself.
 */
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class TrackReportTests
{
    [Fact]
    public void The_run_report_tells_about_the_track_and_what_was_put_on_it()
    {
        var host = TrackHost.Start(playerLevel: 12);
        var lm = host.Get<LevelManager>();
        // One call adds 3 at once, the pickup calls add 1 each, so the report has to show 3 and 2.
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
        // The callback marks the end of the build. The counts are read after it, as the new
        // level's placers have counted their own objects by then.
        lm.GenerateNextLevel(() => loaded = true);
        Assert.True(host.RunUntil(() => loaded, 120));
        // Counted afresh: the bonus level's placers made bonus doors, never regular ones.
        Assert.False(lm.CreatedObjects.Obstacles.ContainsKey("MutateDoor"));
        Assert.False(lm.CreatedObjects.Pickups.ContainsKey("PowerFood"));
    }

    private static string Report(GameHost host) => Hosting.RunReport.Text(host);
}
