/*
 * Runs three scripted reactions in a live scene: a crystal wall breaking when the monster runs
 * into it, a door sinking once its key is taken, and the swipe animation a lab item asks for. Each
 * test triggers its reaction by movement, by a direct call or by a world event, then steps the
 * host until the physics or animation result can be read.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Tests.Track.Walls;

/// <summary>The crystal wall that shatters at a touch, the one-door wall whose door sinks, and the lab swipe.</summary>
[Collection("World")]
public sealed class PlacedWallTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start("{\"chunkFlowType\":1}");

    [Fact]
    public void The_crystal_wall_gives_way_to_its_blocks_and_those_by_the_monster_fly_ahead_for_free()
    {
        var go = WallLooks.ShatterWall.Instantiate(_scene.World);
        go.Transform.Position = _scene.Ahead(10f);
        go.Transform.Rotation = _scene.Character.Transform.Rotation;
        var wall = go.GetComponent<TriggerListenerPlayerTouch>()!;
        // One step before the run starts lets the wall settle into its untouched state, with the
        // full model shown and the fractured one hidden.
        _scene.Host.Step();
        Assert.True(wall.fullRoot!.ActiveSelf);
        Assert.False(wall.fracturedRoot!.ActiveSelf);
        _scene.StartRun();
        // Read after StartRun, so the later comparison covers only what the touch itself does to
        // power.
        var power = _scene.Data.CurrentPower;

        Assert.True(_scene.Host.RunUntil(() => wall.Interacted, 120));
        _scene.Host.Step(5);

        Assert.False(wall.fullRoot.ActiveSelf);
        Assert.True(wall.fracturedRoot.ActiveSelf);
        var blocks = new List<Rigidbody>();
        wall.fracturedRoot.GetComponentsInChildren(blocks);
        // Only blocks that physics now moves and that travel forward faster than 2 count as
        // flying; the others may stay where they are.
        var flying = blocks.Count(b => !b.IsKinematic && Vector3.Dot(b.Velocity, _scene.Controller.PlayerForward()) > 2f);
        Assert.InRange(flying, 2, blocks.Count);
        Assert.Equal(power, _scene.Data.CurrentPower);
        Assert.False(_scene.Character.IsDead);
    }

    [Fact]
    public void The_sinking_door_drops_into_the_floor_for_its_key_and_grants_no_power()
    {
        var wall = _scene.Make<ObstacleOneDoorWallSingle>(ToolObstacleLooks.OneDoorWallSingle);
        _scene.Data.CurrentPower = 30;

        // The key passed is the selected door's own type, so this is the matching choice whichever
        // door was picked.
        wall.ToolLooted(wall.SelectedDoor!.type);
        _scene.Host.Step(30);

        Assert.False(wall.doorTriggerRoot!.GameObject.ActiveSelf);
        Assert.Equal(ObstacleOneDoorWallSingle.SunkHeight, wall.SelectedDoor.rotateRoot!.LocalPosition.Y, 2);
        Assert.Equal(30f, _scene.Data.CurrentPower);
    }

    [Fact]
    public void A_lab_item_that_asks_for_a_swipe_gets_the_hit_and_then_the_smashing_walk()
    {
        _scene.StartRun();
        _scene.World.Events.Raise(new LabItemHit());
        var animator = _scene.Character.States!.Animator;
        var table = _scene.Controller.PlayerStates;
        // The clip may run at index 0 or 1 of the animator, so either one counts. The clips are
        // looked up by state in the controller's table, which keeps the test free of clip names.
        Assert.True(animator.IsPlaying(table.First(r => r._state == AnimatorState.LabDestroyHit)._clip, 0)
            || animator.IsPlaying(table.First(r => r._state == AnimatorState.LabDestroyHit)._clip, 1));

        var walk = table.First(r => r._state == AnimatorState.LabDestroyWalk)._clip;
        Assert.True(_scene.Host.RunUntil(() => animator.IsPlaying(walk, 0) || animator.IsPlaying(walk, 1), 180), "the walk follows the hit");
    }
}
