using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Tests.Hosting;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track;

/// <summary>The camera keeps the monster in sight: door frames it flies past fade, and the report counts what still hides it.</summary>
[Collection("World")]
public sealed class CameraOcclusionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]   // the bonus finish: the camera swings round the monster stopped by the walls
    public void A_whole_level_played_by_the_bot_never_hides_the_monster_the_door_frames_it_passes_fade_and_the_dance_is_framed(int playerLevel)
    {
        var host = TrackHost.Start(autoplay: true, playerLevel: playerLevel);
        var frames = new List<MeshRenderer>();
        var renderers = RenderScene.Of(host.World).Renderers;
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].GameObject.Name == "Frame") frames.Add(renderers[i]);
        Assert.NotEmpty(frames);
        var faded = 0;
        var finished = host.RunUntil(() =>
        {
            foreach (var f in frames)
                if (f.DrawMaterial.Alpha < 0.5f) faded++;
            return host.Get<LevelManager>().CurrentLevelData!.LevelState == LevelDataState.Finished;
        }, 60 * 90);

        Assert.True(finished, "the bot did not finish the level");
        Assert.True(faded > 0, "no door frame faded as the camera flew past");
        var report = RunReport.Of(host);
        Assert.Equal(0, report.GetProperty("camera").GetProperty("occludedFrames").GetInt32());
        Assert.Equal(0, report.GetProperty("character").GetProperty("unsupportedFrames").GetInt32());
        // All the way round the swing to the dance the monster stays in the picture, then sits in its middle.
        var camera = host.Get<GameCameraController>().MainCamera!;
        for (var i = 0; i < 90; i++)
        {
            host.Step(1);
            var body = host.Get<Game.Player.PlayerController>().CurrentCharacter!.Transform.Position + System.Numerics.Vector3.UnitY * 1.2f;
            var v = camera.WorldToViewport(body, 540f / 960f);
            Assert.True(v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f, $"frame {i} of the finish swing lost the monster: {v}");
        }
        var cam = camera.Transform;
        var monster = host.Get<Game.Player.PlayerController>().CurrentCharacter!.Transform.Position + System.Numerics.Vector3.UnitY * 1.2f;
        var toMonster = System.Numerics.Vector3.Normalize(monster - cam.Position);
        Assert.True(System.Numerics.Vector3.Dot(toMonster, cam.Forward) > MathF.Cos(2f * MathF.PI / 180f), "the dancing monster is off the middle of the view");
        // Faded pieces get their own look back once the camera is past.
        host.Step(30);
        foreach (var f in frames)
            if (f.IsActiveAndEnabled) Assert.Equal(1f, f.DrawMaterial.Alpha);
    }
}
