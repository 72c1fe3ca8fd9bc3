/*
 * Checks how overlapping colliders become enter and exit reports as a world is stepped. Each test
 * builds a small scene in a world of its own, attaches listeners whose Journal gathers strings
 * such as "enter:gate", changes the scene between steps and compares the journals with what should
 * have been heard. The reports checked here come out of StepFrames, so a move or a switch must be
 * followed by a step before a journal is read, whereas an OverlapSphere query has to answer for
 * the scene as it stands. Comparing a whole journal also catches doubled, missing and misordered
 * reports.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Engine.Tests.Physics.PhysicsScene;

namespace ChimeraRun.Engine.Tests.Physics;

/// <summary>
/// xUnit runs test classes that share a collection name one after another, not in parallel.
/// </summary>
[Collection("World")]
public sealed class TriggerContactTests
{
    public enum MoverShape { Box, Sphere, Capsule }

    [Theory]
    [InlineData(MoverShape.Box)]
    [InlineData(MoverShape.Sphere)]
    [InlineData(MoverShape.Capsule)]
    public void Moving_through_a_trigger_enters_once_and_exits_once_on_both_sides(MoverShape shape)
    {
        var world = TestWorld.Create();
        var gate = Box(world, "gate", new Vector3(0, 0, 10), new Vector3(4, 4, 1), trigger: true);
        var gateEars = Listen(gate);
        var runner = world.CreateObject("runner");
        runner.Transform.Position = new Vector3(0, 0, 0);
        Collider col = shape switch
        {
            MoverShape.Box => runner.AddComponent<BoxCollider>(),
            MoverShape.Sphere => runner.AddComponent<SphereCollider>(),
            _ => runner.AddComponent<CapsuleCollider>(),
        };
        // The capsule is laid along Z, the direction of travel; the other two shapes have no axis
        // to set.
        if (col is CapsuleCollider capsule) capsule.Axis = CapsuleAxis.Z;
        AddBody(runner, BodyKind.Kinematic);
        var runnerEars = Listen(runner);

        // Forty moves of 0.5 carry the runner from z = 0 to z = 20, through a gate that spans z =
        // 9.5 to 10.5. A move is shorter than the gate is thick, so the runner cannot hop over it
        // between two steps.
        for (var i = 0; i < 40; i++)
        {
            runner.Transform.Position += new Vector3(0, 0, 0.5f);
            world.StepFrames(1);
        }

        // An enter repeated while the runner is still inside would lengthen the list and fail
        // here.
        Assert.Equal(["enter:runner", "exit:runner"], gateEars.Journal);
        Assert.Equal(["enter:gate", "exit:gate"], runnerEars.Journal);
    }

    [Fact]
    public void Probes_between_steps_see_each_change_and_the_next_step_still_raises_its_contacts()
    {
        var world = TestWorld.Create();
        // With radius 1 the zone ends well short of the probe at x = 3, whose own radius is 0.1,
        // so the first count is 0.
        var zone = Sphere(world, "zone", Vector3.Zero, 1f, trigger: true);
        var ears = Listen(zone);
        var mover = Sphere(world, "mover", new Vector3(20, 0, 0), 0.5f, body: BodyKind.Kinematic);
        var results = new List<Collider>();
        // The mover waits at x = 20, far outside the zone, so these steps raise nothing and the
        // journal starts empty.
        world.StepFrames(2);
        int Probe(Vector3 at) => world.Physics.OverlapSphere(at, 0.1f, LayerMask.All, results);

        Assert.Equal(0, Probe(new Vector3(3, 0, 0)));
        // Nothing moved since that probe: the next one must still see a shape grown in between.
        zone.GetComponent<SphereCollider>()!.Radius = 4f;
        // The radius of 4 now covers x = 3. No step ran in between, so the query itself has to
        // notice the new size.
        Assert.Equal(1, Probe(new Vector3(3, 0, 0)));
        // A move seen first by a probe is still a move for the step after it.
        mover.Transform.Position = new Vector3(1, 0, 0);
        // The mover now sits inside the grown zone, and both colliders cover the probed point.
        Assert.Equal(2, Probe(new Vector3(1, 0, 0)));
        // Asking again with nothing changed must give the same count, even though the same result
        // list is passed in once more.
        Assert.Equal(2, Probe(new Vector3(1, 0, 0)));
        world.StepFrames(1);

        // If a probe used up the pending move, the step would find nothing new and this enter
        // would be lost.
        Assert.Equal(["enter:mover"], ears.Journal);
    }

    [Fact]
    public void A_pair_that_stays_overlapping_enters_only_once_and_re_enters_after_leaving()
    {
        var world = TestWorld.Create();
        var zone = Sphere(world, "zone", Vector3.Zero, 2f, trigger: true);
        var ears = Listen(zone);
        var mover = Sphere(world, "mover", new Vector3(0.5f, 0, 0), 0.5f, body: BodyKind.Kinematic);

        world.StepFrames(5);
        // Moves within the zone of radius 2: the pair changes place but never parts, so nothing
        // may be reported.
        mover.Transform.Position = new Vector3(1f, 0, 0);
        world.StepFrames(5);
        // Parts the pair, since 10 - 0.5 is far beyond the radius of 2. The return to the centre
        // must then count as a new contact.
        mover.Transform.Position = new Vector3(10f, 0, 0);
        world.StepFrames(1);
        mover.Transform.Position = new Vector3(0, 0, 0);
        world.StepFrames(1);

        Assert.Equal(["enter:mover", "exit:mover", "enter:mover"], ears.Journal);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject, MakeSolidTrigger }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void Switching_off_either_side_mid_contact_raises_exit_on_the_other(Removal removal)
    {
        var world = TestWorld.Create();
        var loot = Box(world, "loot", Vector3.Zero, Vector3.One, trigger: true);
        var lootEars = Listen(loot);
        var player = Sphere(world, "player", Vector3.Zero, 0.5f, trigger: true, body: BodyKind.Kinematic);
        var playerEars = Listen(player);
        world.StepFrames(2);
        // Proves that the contact had begun before the removal; without it, a missing exit could
        // not be told from a missing enter.
        Assert.Equal(["enter:loot"], playerEars.Journal);

        // Disabling the collider leaves the loot's object active, and so its listener too. The
        // other two ways take the listener out together with the collider, which is why the loot's
        // expected journal differs below.
        switch (removal)
        {
            case Removal.DisableCollider: loot.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DeactivateObject: loot.SetActive(false); break;
            case Removal.DestroyObject: world.Destroy(loot); break;
        }
        world.StepFrames(2);

        Assert.Equal(["enter:loot", "exit:loot"], playerEars.Journal);
        // A collider switched off on an object that stays active still tells its own listeners.
        Assert.Equal(removal == Removal.DisableCollider ? ["enter:player", "exit:player"] : ["enter:player"], lootEars.Journal);
    }

    [Fact]
    public void Turning_a_trigger_solid_ends_its_trigger_contacts()
    {
        var world = TestWorld.Create();
        var item = Box(world, "item", Vector3.Zero, Vector3.One, trigger: true);
        var player = Sphere(world, "player", Vector3.Zero, 0.5f, trigger: true, body: BodyKind.Kinematic);
        var ears = Listen(player);
        world.StepFrames(1);

        // Only the flag changes. Both shapes stay where they are and still overlap, so the exit
        // can come from nothing but the change of kind.
        item.GetComponent<BoxCollider>()!.IsTrigger = false;
        world.StepFrames(1);

        // The player's own collider is still a trigger, so the now solid item enters again as a trigger pair.
        Assert.Equal(["enter:item", "exit:item", "enter:item"], ears.Journal);
    }

    /// <summary>
    /// Both rows use the same full overlap, so the matrix entry alone decides between one enter and
    /// an empty journal.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "enter:player" })]
    [InlineData(false, new string[0])]
    public void The_layer_matrix_decides_whether_layers_meet(bool collide, string[] expected)
    {
        var world = TestWorld.Create();
        world.Physics.Matrix.SetCollision("Character", "Loot", collide);
        var gem = Box(world, "gem", Vector3.Zero, Vector3.One, layer: PhysicsLayers.Loot, trigger: true);
        var ears = Listen(gem);
        Sphere(world, "player", Vector3.Zero, 0.5f, layer: PhysicsLayers.Character, body: BodyKind.Kinematic);

        world.StepFrames(2);

        Assert.Equal(expected, ears.Journal);
    }

    [Fact]
    public void Colliders_without_a_body_on_either_side_never_report()
    {
        var world = TestWorld.Create();
        var trigger = Box(world, "finish", Vector3.Zero, new Vector3(10, 1, 1), trigger: true);
        var ears = Listen(trigger);
        // The floor's top is at y = 0.1 and the trigger reaches down to y = -0.5, so they overlap,
        // as does the prop. Silence must therefore come from the missing bodies and not from a
        // gap.
        Box(world, "floor", new Vector3(0, -0.4f, 0), new Vector3(20, 1, 20));
        var prop = Box(world, "prop", new Vector3(0, 0.2f, 0), Vector3.One);

        world.StepFrames(1);
        // The prop ends at x = 0.5 to 1.5, still inside the trigger's span of -5 to 5: moving a
        // collider that has no body raises nothing either.
        prop.Transform.Position += Vector3.UnitX;
        world.StepFrames(1);

        Assert.Empty(ears.Journal);
    }

    [Fact]
    public void A_listener_that_destroys_and_disables_during_dispatch_leaves_a_consistent_story()
    {
        var world = TestWorld.Create();
        var gems = new List<GameObject>();
        // The gems lie 0.1 apart and all overlap the player, so three enters fall due in the same
        // step.
        for (var i = 0; i < 3; i++) gems.Add(Box(world, "gem" + i, new Vector3(i * 0.1f, 0, 0), Vector3.One, trigger: true));
        var gemEars = gems.Select(Listen).ToList();
        var player = Sphere(world, "player", Vector3.Zero, 0.5f, trigger: true, body: BodyKind.Kinematic);
        var ears = Listen(player);
        // Collecting a gem hides every gem at once: the remaining enters of this step must not reach hidden listeners.
        ears.OnEnter = other =>
        {
            foreach (var g in gems) g.SetActive(false);
            world.Destroy(other.GameObject);
        };

        world.StepFrames(3);

        // One enter and its exit: the first enter hides all the gems, so the other two must not
        // follow.
        Assert.Equal(2, ears.Journal.Count);
        // Which gem comes first is left open, so only the prefix is checked and the name is
        // carried over to the exit: "enter:gem1" calls for "exit:gem1".
        Assert.StartsWith("enter:gem", ears.Journal[0]);
        Assert.Equal("exit:" + ears.Journal[0]["enter:".Length..], ears.Journal[1]);
        // A gem may have heard an enter before it was hidden, but no exit may reach it afterwards.
        Assert.All(gemEars, r => Assert.DoesNotContain(r.Journal, e => e.StartsWith("exit:")));
        Assert.Equal(0, world.Services.Log.ErrorCount);
        // No pair may stay on record for colliders that are hidden or gone.
        Assert.Equal(0, world.Physics.ContactCount);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_other_listeners_still_hear()
    {
        var world = TestWorld.Create();
        var zone = Box(world, "zone", Vector3.Zero, Vector3.One, trigger: true);
        // The throwing listener is attached before the good one on the same object, so an
        // exception that cut the dispatch short could keep the good one from hearing.
        var bad = Listen(zone);
        bad.OnEnter = _ => throw new InvalidOperationException("boom");
        var good = Listen(zone);
        Sphere(world, "player", Vector3.Zero, 0.5f, body: BodyKind.Kinematic);

        world.StepFrames(1);

        Assert.Equal(["enter:player"], good.Journal);
        Assert.True(world.Services.Log.Contains("boom"));
    }

    [Fact]
    public void Listeners_on_the_body_object_hear_contacts_of_child_colliders()
    {
        var world = TestWorld.Create();
        var character = world.CreateObject("character");
        // The body's object has no collider of its own. The contact comes from the child sensor
        // and has to find its way up to this object's listener.
        AddBody(character, BodyKind.Kinematic);
        var ears = Listen(character);
        var sensor = world.CreateObject("sensor", character.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 1, 0);
        sensor.AddComponent<SphereCollider>().IsTrigger = true;
        Box(world, "coin", new Vector3(0, 1, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);

        world.StepFrames(1);

        Assert.Equal(["enter:coin"], ears.Journal);
        Assert.Same(character.GetComponent<Rigidbody>(), sensor.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_rotated_and_scaled_parent_places_child_colliders_where_they_are_drawn()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("segment");
        root.Transform.Position = new Vector3(100, 0, 0);
        // A quarter turn about Y takes local +Z to world +X, so the pad's offset of 5, doubled by
        // the scale, lands at x = 110.
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        root.Transform.LocalScale = new Vector3(2, 2, 2);
        var pad = world.CreateObject("pad", root.Transform);
        pad.Transform.LocalPosition = new Vector3(0, 0, 5); // world: 100 + 10 along +X
        var box = pad.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var ears = Listen(pad);
        var probe = Sphere(world, "probe", new Vector3(110, 0, 0), 0.1f, body: BodyKind.Kinematic);
        world.StepFrames(1);
        // Ten units along Z takes the probe clear of the pad, which gives the exit.
        probe.Transform.Position = new Vector3(110, 0, 10);
        world.StepFrames(1);

        Assert.Equal(["enter:probe", "exit:probe"], ears.Journal);
        // The box keeps its default size, so a height of 2 shows the parent's scale at work; a
        // turn about Y leaves height alone.
        Assert.InRange(box.Bounds.Max.Y - box.Bounds.Min.Y, 1.99f, 2.01f);
    }
}
