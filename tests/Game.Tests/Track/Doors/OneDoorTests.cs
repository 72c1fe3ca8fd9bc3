/*
 * Checks a wall with one door that opens to the matching tool. Making the wall selects a door and
 * floats tool bubbles on its sockets. ToolLooted then reports the player's pick, and
 * InteractWithObstacle stands for running into the door. The config value oneToolChoose decides
 * whether one bubble or three are offered, so tests that need a wrong tool restart the scene with
 * it at 0.
 */
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Doors;

[Collection("World")]
public sealed class OneDoorTests
{
    /// <summary>
    /// Not readonly, because some tests replace it with a scene started from another config. They
    /// must do so before they make a wall.
    /// </summary>
    private BehaviourScene _scene = BehaviourScene.Start();

    private ObstacleOneDoorWall Wall() => _scene.Make<ObstacleOneDoorWall>(ToolObstacleLooks.OneDoorWall);

    /// <summary>
    /// Gives the first door type other than the selected one. The wall must have selected its door,
    /// and First throws if there is no second type.
    /// </summary>
    private ToolType WrongTool(ObstacleOneDoorBase wall) => wall._doorSets.First(d => d.type != wall.SelectedDoor!.type).type;

    [Fact]
    public void With_one_tool_to_choose_a_single_right_bubble_floats_on_the_middle_socket()
    {
        var wall = Wall();

        var bubble = Assert.Single(wall._generatedTools);
        Assert.Equal(wall.SelectedDoor!.type, bubble.Type);
        Assert.True(bubble.IsRightTool);
        // Index 1 is the middle of the three sockets.
        Assert.Same(wall._toolsSockets[1], bubble.Transform.Parent);
        foreach (var set in wall._doorSets) Assert.Equal(set == wall.SelectedDoor, set.doorRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Otherwise_every_socket_offers_a_different_colour_one_of_them_right()
    {
        _scene = BehaviourScene.Start(TrackHost.Number("oneToolChoose", 0));
        var wall = Wall();

        Assert.Equal(3, wall._generatedTools.Count);
        Assert.Equal(3, wall._generatedTools.Select(b => b.Type).Distinct().Count());
        Assert.Single(wall._generatedTools, b => b.IsRightTool && b.Type == wall.SelectedDoor!.type);
    }

    [Fact]
    public void The_right_key_opens_the_door_switches_its_trigger_off_and_gives_power()
    {
        var wall = Wall();
        _scene.Data.CurrentPower = 30;

        wall.ToolLooted(wall.SelectedDoor!.type);
        _scene.Host.Step(30);

        Assert.False(wall.doorTriggerRoot!.GameObject.ActiveSelf);
        // The right key adds 20 to the 30 set above.
        Assert.Equal(50f, _scene.Data.CurrentPower);
        Assert.False(wall._generatedTools[0].GameObject.ActiveSelf);
        Assert.Equal(-90f, wall.SelectedDoor.rotateRoot!.LocalEulerAngles.Y, 1);
        Assert.True(wall.IsRightToolLooted());
    }

    [Fact]
    public void A_wrong_key_leaves_the_door_shut_and_the_closed_door_fails_the_run_with_a_wrong_choice()
    {
        _scene = BehaviourScene.Start(TrackHost.Number("oneToolChoose", 0));
        var wall = Wall();
        var wrong = WrongTool(wall);
        // Picked out before looting, so the rise of the untouched bubbles can be checked
        // afterwards.
        var others = wall._generatedTools.Where(b => b.Type != wrong).ToList();

        wall.ToolLooted(wrong);
        // The first pick is final: bringing the right key after the wrong one must not open the
        // door.
        wall.ToolLooted(wall.SelectedDoor!.type);
        _scene.Host.Step(40);

        Assert.True(wall.doorTriggerRoot!.GameObject.ActiveSelf);
        Assert.False(wall.IsRightToolLooted());
        Assert.All(others, b => Assert.Equal(10f, b.Transform.LocalPosition.Y, 2));
        // The trigger is still on after a wrong key, and touching the shut door is what ends the
        // run.
        wall.InteractWithObstacle();
        Assert.True(_scene.Character.IsDead);
        Assert.Equal(FailState.WrongChoose, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
    }
}
