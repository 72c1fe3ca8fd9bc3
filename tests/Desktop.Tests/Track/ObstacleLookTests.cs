using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Desktop.Tests.Track;

/// <summary>
/// The track's obstacles as the running player meets them: the monster is set down a little
/// before the segment that holds one, runs on for a moment and the game camera's view is saved
/// as obstacle-SEGMENT.png in GALLERY_DIR (or the temp folder), for a person to look at.
/// </summary>
[Collection("Window")]
public sealed class ObstacleLookTests(XvfbDisplay x)
{
    [Theory]
    [InlineData(2, "CrateYard", 4f, 0.6f)]
    [InlineData(3, "ShatterRun", 0f, 0.5f)]
    [InlineData(3, "DoorGateAlt", 2f, 0.5f)]
    [InlineData(4, "JumperGap", 2f, 0.3f)]
    [InlineData(8, "LabHall", 2f, 0.5f)]
    [InlineData(9, "SinkDoor", 8f, 0.5f)]
    [InlineData(9, "ButtonBridge", 8f, 0.6f)]
    [InlineData(10, "ShockGate", 0f, 0.3f)]
    public void A_running_monster_meets_the_obstacle_of_a_segment(int level, string segment, float into, float seconds)
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery($"obstacle-{segment}.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 5, ConfigJson = """{ "chunkFlowType": 1, "showRateAfter": 100 }""" });
        host.Services.Settings.SetInt(PlayerManager.LevelKey, level);
        using (var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log))
        {
            var loaded = false;
            host.World.Events.Subscribe((in LevelLoaded _) => loaded = true);
            Assert.True(host.RunUntil(() => loaded && host.World.GetSingleton<LevelManager>()!.IsGeneratorReady(), 600));
            host.Step(5);
            var controller = host.World.GetSingleton<PlayerController>()!;
            Assert.True(controller.StartLevelClicked());
            host.Step();
            var character = controller.CurrentCharacter!;
            var seg = host.World.GetSingleton<LevelManager>()!.CurrentGenerator!.Segments.First(s => s.TemplateName == segment);
            character.worldRunner!.PlaceAtDistance(seg.StartDistance + into);
            // The camera rig catches up smoothly; set down with the monster, it starts where it would be.
            var camera = host.World.GetSingleton<GameCameraController>()!;
            camera.UpdateFollower(character.FollowSpeed, character.Transform.Position);
            camera.Transform.Position = character.Transform.Position;
            camera.Transform.Rotation = character.Transform.Rotation;
            host.Step((int)(seconds * 60));
            window.Draw(host.World);
            window.SaveScreenshot(file);
        }
        Assert.True(PngImage.Load(file).DistinctColours() > 200);
    }
}
