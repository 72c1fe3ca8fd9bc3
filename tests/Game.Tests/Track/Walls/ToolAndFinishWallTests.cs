/*
 * Covers obstacles that depend on a chosen tool or on their place in the run: the brick wall that
 * needs a hammer, the numbered finish walls and the bridge lowered by a button. Tools are handed
 * over by calling ToolLooted directly, and blows by InteractWithObstacle, so no test has to steer
 * the character there. Fades, falling bricks and the moving deck need host steps between the call
 * and the assertion.
 */
using System.Numerics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.Track.Walls;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Walls;

[Collection("World")]
public sealed class ToolAndFinishWallTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    [Fact]
    public void The_tool_wall_offers_one_hammer_among_its_tools_and_kills_a_character_that_took_another()
    {
        var wall = _scene.Make<ObstacleBrickWall>(ToolObstacleLooks.ToolWall, _scene.Ahead(15f));
        Assert.Equal(3, wall._generatedTools.Count);
        Assert.Single(wall._generatedTools, b => b.Type == ToolType.Hammer);

        // Taking a tool other than the hammer arms the death trigger and disarms the right one, so
        // the blow that follows kills, with WrongChoose as the reason.
        wall.ToolLooted(wall._generatedTools.First(b => b.Type != ToolType.Hammer).Type);
        Assert.False(wall.rightTrigger!.ActiveSelf);
        Assert.True(wall.deathTrigger!.ActiveSelf);
        wall.InteractWithObstacle();

        Assert.True(_scene.Character.IsDead);
        Assert.Equal(FailState.WrongChoose, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
    }

    [Fact]
    public void With_the_hammer_the_wall_turns_to_stones_and_the_blow_knocks_a_hole_in_it()
    {
        _scene.Data.CurrentPower = 30;
        var wall = _scene.Make<ObstacleBrickWall>(ToolObstacleLooks.ToolWall, _scene.Ahead(15f));

        wall.ToolLooted(ToolType.Hammer);
        Assert.True(wall.rightTrigger!.ActiveSelf);
        Assert.False(wall.deathTrigger!.ActiveSelf);
        Assert.False(wall.fullWall!.ActiveSelf);
        // The hammer grants 20 power, from 30 to 50, before the wall is struck.
        Assert.Equal(50f, _scene.Data.CurrentPower);
        _scene.Host.Step();
        wall.InteractWithObstacle();

        Assert.False(_scene.Character.IsDead);
        // A hole means some bricks fall and some stay: at least 4 are released and at least 4
        // remain. The range itself needs a wall of 8 bricks or more.
        var released = wall._allBricks.Count(b => b.IsDroped);
        Assert.InRange(released, 4, wall._allBricks.Count - 4);
    }

    [Fact]
    public void Finish_walls_number_themselves_through_the_run_and_the_first_one_struck_finishes_the_level()
    {
        // Walls take their number from this run-wide counter as they are made, so it has to be
        // zero before the first one for the indices to be 1 and 2.
        _scene.Data.finishWallSpawned = 0;
        var first = _scene.Make<ObstacleBrickWallFinish>(WallLooks.FinishWall, _scene.Ahead(6f));
        var second = _scene.Make<ObstacleBrickWallFinish>(WallLooks.FinishWall, _scene.Ahead(12f));
        Assert.Equal(1, first.thisWallIndex);
        Assert.Equal(2, second.thisWallIndex);
        Assert.Equal(0f, first.planeText!.Color.A);

        // The number on the wall is transparent until the level reaches the finish line; the 30
        // steps give it time to fade in.
        _scene.Data.LevelState = LevelDataState.FinishLine;
        _scene.Host.Step(30);
        Assert.Equal(1f, first.planeText.Color.A, 2);

        first.InteractWithObstacle();
        _scene.Host.Step(30);
        Assert.Equal(LevelDataState.Finished, _scene.Data.LevelState);
        Assert.All(first._allBricks, b => Assert.True(b.IsDroped));
        Assert.Equal(0f, first.planeText.Color.A, 2);
    }

    [Theory]
    [InlineData(0.0, true, 0)]
    [InlineData(0.9, false, 2)]
    public void The_bridge_stands_raised_on_its_drawn_side_and_its_button_lowers_it(double draw, bool left, int socket)
    {
        // The side is drawn while the bridge is being made, so the draw has to be forced first. A
        // draw of 0.0 gives the left side, x = -1.75 and socket 0; 0.9 gives the right side, x =
        // 1.75 and socket 2.
        _scene.World.Services.Random.Force(draw);
        var bridge = _scene.Make<ObstacleBridge>(ToolObstacleLooks.Bridge);

        Assert.Equal(left, bridge.leftBridge);
        Assert.Equal(left ? -1.75f : 1.75f, bridge.mainBridgeRoot!.LocalPosition.X, 3);
        var button = Assert.Single(bridge._generatedTools);
        Assert.Same(bridge._toolsSockets[socket], button.Transform.Parent);
        var deck = bridge.SelectedDoor!.rotateRoot!;
        // Holds only when the deck's forward axis points straight up, as Y must be 1 for the
        // product to be -90. After lowering, the same axis lies flat along Z.
        Assert.Equal(-90f, Vector3.Transform(Vector3.UnitZ, deck.LocalRotation).Y * -90f, 1);

        bridge.ToolLooted(button.Type);
        _scene.Host.Step(30);
        Assert.False(bridge.doorTriggerRoot!.GameObject.ActiveSelf);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, deck.LocalRotation).Z, 2);
    }
}
