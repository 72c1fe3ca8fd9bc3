using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Track;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class AutoplayPilotTests
{
    [Fact]
    public void The_bot_starts_the_level_and_steers_round_a_wall_in_its_lane()
    {
        var host = TrackHost.Start(autoplay: true);
        var controller = PlayerController.Instance!;
        Assert.True(host.RunUntil(() => controller.CurrentCharacter!.CurrentPlayerState == PlayersCharacter.PlayerState.Following, 240));
        host.Step(30);
        var c = controller.CurrentCharacter!;
        var x0 = c.GetPlayerOffset().X;

        // A solid block right in front, one lane wide.
        var wall = host.World.CreateObject("Block");
        wall.Transform.Position = c.Transform.Position + c.Transform.Forward * 14f + Vector3.UnitY;
        wall.Transform.Rotation = c.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 2f, 0.6f);
        var blockAt = wall.Transform.Position;

        var nearest = float.MaxValue;
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            var local = c.Transform.Position - blockAt;
            if (MathF.Abs(Vector3.Dot(local, c.Transform.Forward)) < 0.6f)
                nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(local, c.Transform.Right)));
        }
        Assert.True(nearest is > 1.2f and < 10f, $"passed the block {nearest:0.00} from its middle (started {x0:0.00})");
        Assert.Equal(LevelDataState.Started, LevelManager.Instance!.CurrentLevelData!.LevelState);
    }
}
