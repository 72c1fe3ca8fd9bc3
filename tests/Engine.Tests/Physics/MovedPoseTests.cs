using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Engine.Tests.Physics.PhysicsScene;

namespace ChimeraRun.Engine.Tests.Physics;

/// <summary>
/// Physics looks only at colliders and bodies whose transform told of a move: every way a pose can
/// change, from the object itself, from far up its hierarchy or from the physics' own write-back,
/// must reach the next probe and step.
/// </summary>
[Collection("World")]
public sealed class MovedPoseTests
{
    public enum Move { Itself, Parent, GrandparentTurn, ParentScale, Reparented, TwiceWithReadsBetween }

    [Theory]
    [InlineData(Move.Itself)]
    [InlineData(Move.Parent)]
    [InlineData(Move.GrandparentTurn)]
    [InlineData(Move.ParentScale)]
    [InlineData(Move.Reparented)]
    [InlineData(Move.TwiceWithReadsBetween)]
    public void A_collider_is_found_where_its_hierarchy_puts_it_after_every_kind_of_move(Move move)
    {
        var world = TestWorld.Create();
        var grandparent = world.CreateObject("grandparent");
        var parent = world.CreateObject("parent", grandparent.Transform);
        parent.Transform.LocalPosition = new Vector3(0, 0, 5);
        var piece = Sphere(world, "piece", Vector3.Zero, 0.5f, trigger: true);
        piece.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var other = world.CreateObject("other");
        other.Transform.Position = new Vector3(0, 30, 0);
        var results = new List<Collider>();
        int Probe(Vector3 at) => world.Physics.OverlapSphere(at, 0.1f, LayerMask.All, results);
        world.StepFrames(2);
        Assert.Equal(1, Probe(new Vector3(0, 0, 5)));

        switch (move)
        {
            case Move.Itself: piece.Transform.LocalPosition = new Vector3(8, 0, 0); break;
            case Move.Parent: parent.Transform.LocalPosition = new Vector3(8, 0, 5); break;
            // A quarter turn about y carries (0, 0, 5) to (5, 0, 0).
            case Move.GrandparentTurn: grandparent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
            // The piece stands at the parent's origin but grows: a probe at its rim only meets it when it has.
            case Move.ParentScale: parent.Transform.LocalScale = new Vector3(4f); break;
            case Move.Reparented: piece.Transform.SetParent(other.Transform, keepWorldPose: false); break;
            case Move.TwiceWithReadsBetween:
                grandparent.Transform.LocalPosition = new Vector3(3, 0, 0);
                // Someone else reads part of the pose in between (a renderer its matrix, a camera its turn).
                _ = piece.Transform.WorldMatrix;
                _ = parent.Transform.Rotation;
                grandparent.Transform.LocalPosition = new Vector3(8, 0, 0);
                break;
        }

        var expected = move switch
        {
            Move.Itself or Move.Parent => new Vector3(8, 0, 5),
            Move.GrandparentTurn => new Vector3(5, 0, 0),
            Move.ParentScale => new Vector3(1.5f, 0, 5),
            Move.Reparented => new Vector3(0, 30, 0),
            _ => new Vector3(8, 0, 5),
        };
        Assert.Equal(1, Probe(expected));
        if (move != Move.ParentScale) Assert.Equal(0, Probe(new Vector3(0, 0, 5)));

        // The step after the probe still counts it as moved: a listener it now overlaps hears it.
        var zone = Sphere(world, "zone", expected, 1f, trigger: true, body: BodyKind.Kinematic);
        var ears = Listen(zone);
        world.StepFrames(1);
        Assert.Equal(["enter:piece"], ears.Journal);
    }

    [Fact]
    public void A_body_without_a_collider_that_fell_asleep_while_drifting_takes_the_place_the_game_puts_it_in()
    {
        var world = TestWorld.Create();
        var piece = world.CreateObject("piece");
        var body = piece.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Slow enough to fall asleep, fast enough that the physics writes its transform back every step
        // up to the last one: nothing else reads that pose.
        body.Velocity = new Vector3(0.2f, 0, 0);
        world.StepFrames(150);
        Assert.True(body.IsSleeping);

        piece.Transform.Position = new Vector3(50, 0, 0);
        world.StepFrames(1);
        Assert.True(body.Position.X > 49f, $"the body stayed at {body.Position}");
        Assert.True(piece.Transform.Position.X > 49f, $"the write-back put the piece at {piece.Transform.Position}");
    }

    [Fact]
    public void A_kinematic_body_swept_to_a_new_place_stops_once_the_game_stops_moving_it()
    {
        var world = TestWorld.Create();
        var mover = Box(world, "mover", Vector3.Zero, Vector3.One, body: BodyKind.Kinematic);
        var body = mover.GetComponent<Rigidbody>()!;
        world.StepFrames(1);

        mover.Transform.Position = new Vector3(1, 0, 0);
        world.StepFrames(1);
        Assert.Equal(new Vector3(1, 0, 0), body.Position);
        world.StepFrames(1);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(1, 0, 0), body.Position);
    }
}
