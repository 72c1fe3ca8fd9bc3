using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Flow;

/// <summary>Remote speeds the physics or the run cannot live with: the bot still gets well down the track.</summary>
[Collection("World")]
public sealed class HostileConfigRunTests
{
    [Theory]
    [InlineData("{\"playerMinSpeed\": 3.5e+38}")]
    [InlineData("{\"playerMaxSpeed\": 3.5e+38}")]
    [InlineData("{\"playerMinSpeed\": 0, \"playerMaxSpeed\": 0}")]
    [InlineData("{\"playerMinSpeed\": -5, \"playerMaxSpeed\": -5, \"playerRageSpeed\": -5}")]
    public void Fifteen_seconds_of_autoplay_with_a_hostile_speed_run_on_down_the_track(string json)
    {
        var host = TrackHost.Start(configJson: json, autoplay: true, seed: 1);
        host.Step(60 * 15);

        var c = host.Get<PlayerController>().CurrentCharacter!;
        Assert.True(float.IsFinite(c.Transform.Position.X) && float.IsFinite(c.Transform.Position.Z));
        // Level one is passed or well under way: the run neither froze nor blew up.
        var run = host.Get<LevelManager>().CurrentLevelData!;
        Assert.True(run.LevelState != LevelDataState.Started || c.worldRunner!.Distance > 100f,
            $"{run.LevelState} at {c.worldRunner!.Distance:0.#}");
        Assert.NotEmpty(TrackHost.Problems(host));
    }
}
