/*
 * Runs the physics of a test world frame by frame and checks how bodies fall, follow or drive
 * their transforms, take pushes, hang on joints and answer overlap queries. Scenes are put
 * together with the PhysicsScene builders, then StepFrames advances them and the tests compare
 * poses within tolerances. Two tests also measure the bytes allocated per frame; they warm the
 * scene up first so that one-time costs stay out of the figure. The expected distances rest on a
 * step of 1/60 s per frame.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Engine.Tests.Physics.PhysicsScene;

namespace ChimeraRun.Engine.Tests.Physics;

[Collection("World")]
public sealed class BodySimulationTests
{
    /// <summary>
    /// Centred at -0.5 with a height of 1, so the top surface lies at y = 0 and a unit crate rests
    /// with its centre at 0.5.
    /// </summary>
    private static GameObject Floor(World world) =>
        Box(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: PhysicsLayers.Ground);

    [Fact]
    public void A_dynamic_body_falls_onto_a_static_floor_and_comes_to_rest_there()
    {
        var world = TestWorld.Create();
        Floor(world);
        var crate = Box(world, "crate", new Vector3(0, 5, 0), Vector3.One, body: BodyKind.Dynamic);

        world.StepFrames(30);
        // A check in mid-fall: the crate has left its start but not yet landed, so it cannot
        // simply have been placed on the floor.
        Assert.InRange(crate.Transform.Position.Y, 0.6f, 4.9f);
        world.StepFrames(150);

        Assert.InRange(crate.Transform.Position.Y, 0.4f, 0.6f);
        Assert.True(crate.GetComponent<Rigidbody>()!.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void A_body_follows_its_transform_when_the_game_moves_it_and_drives_it_when_simulated()
    {
        var world = TestWorld.Create();
        // Without gravity the body moves only by the velocity and the poses set below.
        world.Physics.Gravity = Vector3.Zero;
        var parent = world.CreateObject("rig");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // A quarter turn about y carries the bone's offset (0, 0, 2) to (2, 0, 0), which puts the
        // bone at x = 12 now and at x = 22 once the parent moves to 20.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var bone = world.CreateObject("bone", parent.Transform);
        bone.Transform.LocalPosition = new Vector3(0, 0, 2);
        bone.AddComponent<SphereCollider>();
        var rb = bone.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        world.StepFrames(1);

        // Kinematic: moving the parent carries the body along.
        parent.Transform.Position = new Vector3(20, 0, 0);
        world.StepFrames(1);
        AssertNear(bone.Transform.Position, rb.Position);
        AssertNear(new Vector3(22, 0, 0), rb.Position);

        // Dynamic: the simulation writes the pose back through the rotated parent.
        rb.IsKinematic = false;
        // Velocity is in world space: 6 units a second for 10 frames of 1/60 s moves the body 1
        // along z, whatever the parent's rotation.
        rb.Velocity = new Vector3(0, 0, 6);
        world.StepFrames(10);
        AssertNear(new Vector3(22, 0, 1), bone.Transform.Position, 0.05f);
        AssertNear(rb.Position, bone.Transform.Position);

        // A game move of a dynamic body teleports it.
        bone.Transform.Position = new Vector3(0, 3, 0);
        world.StepFrames(1);
        // The teleport keeps the velocity, so the one step after it adds 6 / 60 = 0.1 along z.
        AssertNear(new Vector3(0, 3, 0.1f), rb.Position, 0.05f);
    }

    public enum Push { Impulse, VelocityChange, Torque }

    /// <summary>
    /// An impulse is divided by mass, 6 / 2 = 3, while a velocity change ignores it and gives 6. A
    /// torque must leave the linear speed at 0.
    /// </summary>
    [Theory]
    [InlineData(Push.Impulse, 2f, 3f)]
    [InlineData(Push.VelocityChange, 2f, 6f)]
    [InlineData(Push.Torque, 2f, 0f)]
    public void Impulses_change_velocity_by_push_over_mass(Push push, float mass, float expectedSpeed)
    {
        var world = TestWorld.Create();
        world.Physics.Gravity = Vector3.Zero;
        var ball = Sphere(world, "ball", Vector3.Zero, 0.5f, body: BodyKind.Dynamic);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.Mass = mass;
        rb.AngularDrag = 0f;
        world.StepFrames(1);

        switch (push)
        {
            case Push.Impulse: rb.AddForce(new Vector3(6, 0, 0), ForceMode.Impulse); break;
            case Push.VelocityChange: rb.AddForce(new Vector3(6, 0, 0), ForceMode.VelocityChange); break;
            case Push.Torque: rb.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse); break;
        }

        // Read before another step is taken, so the push has to change the velocity at once.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        if (push == Push.Torque) Assert.True(rb.AngularVelocity.Y > 0.1f);
        world.StepFrames(30);
        // 30 frames are half a second, hence the factor 0.5; the position is compared to one
        // decimal place.
        Assert.Equal(expectedSpeed * 0.5f, ball.Transform.Position.X, 1);
    }

    [Fact]
    public void A_ball_socket_joint_keeps_a_hanging_limb_at_its_pivot_and_the_pair_does_not_collide()
    {
        var world = TestWorld.Create();
        var torso = Box(world, "torso", new Vector3(0, 5, 0), Vector3.One, body: BodyKind.Kinematic);
        // The arm spans x from 0.3 to 1.5 and the torso ends at 0.5, so the two overlap from the
        // start and would be forced apart if the linked pair collided.
        var arm = Box(world, "arm", new Vector3(0.9f, 5, 0), new Vector3(1.2f, 0.3f, 0.3f), body: BodyKind.Dynamic);
        var joint = arm.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = torso.GetComponent<Rigidbody>();
        // The anchor is in the arm's own space, so the pivot lies at x = 0.9 - 0.5 = 0.4 in the
        // world.
        joint.Anchor = new Vector3(-0.5f, 0, 0);

        var lowest = float.MaxValue;
        var leftmost = float.MaxValue;
        var drift = 0f;
        // The extremes are gathered over all the frames because the arm swings, and its final pose
        // alone would not show how far it went or whether the pivot ever slipped.
        for (var i = 0; i < 120; i++)
        {
            world.StepFrames(1);
            lowest = MathF.Min(lowest, arm.Transform.Position.Y);
            leftmost = MathF.Min(leftmost, arm.Transform.Position.X);
            drift = MathF.Max(drift, Vector3.Distance(new Vector3(0.4f, 5, 0), arm.Transform.TransformPoint(new Vector3(-0.5f, 0, 0))));
        }

        Assert.True(joint.IsActive);
        Assert.True(drift < 0.03f, $"pivot drifted {drift}");
        // It swung down under gravity, and on through the torso it is linked to.
        Assert.True(lowest < 4.5f, $"lowest {lowest}");
        // The pivot is at x = 0.4, so a centre left of 0.2 has swung past the vertical and into
        // the space of the torso.
        Assert.True(leftmost < 0.2f, $"leftmost {leftmost}");
    }

    [Fact]
    public void A_body_swings_about_a_pivot_at_its_origin_because_its_mass_sits_in_its_colliders()
    {
        var world = TestWorld.Create();
        var bone = world.CreateObject("upper arm");
        bone.Transform.Position = new Vector3(0, 5, 0);
        var capsule = bone.AddComponent<CapsuleCollider>();
        capsule.Axis = CapsuleAxis.X;
        // Half the height of 1 puts one end of the capsule at the bone's origin, as with a limb
        // that starts at its joint.
        capsule.Center = new Vector3(0.5f, 0, 0);
        capsule.Radius = 0.1f;
        capsule.Height = 1f;
        var rb = bone.AddComponent<Rigidbody>();
        // No connected body and no anchor are set; the checks below expect the joint to hold the
        // bone's origin where it stands in the world.
        bone.AddComponent<BallSocketJoint>();
        world.StepFrames(1);
        // The two points differ on purpose: the centre of mass sits in the capsule, while Position
        // stays at the object's origin. If the mass sat at the pivot, gravity would have no lever
        // to swing the arm.
        AssertNear(new Vector3(0.5f, 5, 0), rb.WorldCenterOfMass, 0.01f);
        AssertNear(new Vector3(0, 5, 0), rb.Position, 0.01f);

        world.StepFrames(20);

        // The shoulder holds and the arm drops from horizontal towards hanging.
        AssertNear(new Vector3(0, 5, 0), bone.Transform.Position, 0.03f);
        Assert.True(bone.Transform.TransformPoint(capsule.Center).Y < 4.8f, $"arm centre at {bone.Transform.TransformPoint(capsule.Center)}");
        AssertNear(bone.Transform.TransformPoint(capsule.Center), rb.WorldCenterOfMass, 0.01f);
    }

    [Fact]
    public void Overlap_sphere_returns_only_touching_colliders_on_the_mask()
    {
        var world = TestWorld.Create();
        Box(world, "near-drop", new Vector3(1, 0, 0), Vector3.One, layer: PhysicsLayers.DropToFloor);
        // Its nearest face is at x = 3.5, outside the radius of 2.5 used below, while the near
        // boxes start 0.5 from the centre.
        Box(world, "far-drop", new Vector3(4, 0, 0), Vector3.One, layer: PhysicsLayers.DropToFloor);
        Box(world, "near-level", new Vector3(-1, 0, 0), Vector3.One, layer: PhysicsLayers.LevelStuff);
        Sphere(world, "near-trigger", new Vector3(0, 1, 0), 0.5f, layer: PhysicsLayers.DropToFloor, trigger: true);
        var moved = Box(world, "moved-in", new Vector3(50, 0, 0), Vector3.One, layer: PhysicsLayers.DropToFloor);
        var results = new List<Collider>();

        // Moved without a physics step in between: queries see the transform as it is now.
        moved.Transform.Position = new Vector3(0, 0, -1.5f);
        world.Physics.OverlapSphere(Vector3.Zero, 2.5f, LayerMask.GetMask("DropToFloor"), results);
        // Names are sorted because the test does not depend on the order in which colliders are
        // found.
        Assert.Equal(["moved-in", "near-drop", "near-trigger"], results.Select(c => c.GameObject.Name).Order());

        // The same list is passed again, and near-trigger must be gone from it: a query replaces
        // the old results instead of adding to them.
        world.Physics.OverlapSphere(Vector3.Zero, 2.5f, LayerMask.GetMask("DropToFloor", "LevelStuff"), results, includeTriggers: false);
        Assert.Equal(["moved-in", "near-drop", "near-level"], results.Select(c => c.GameObject.Name).Order());

        // A radius that is not a number finds nothing, even with all layers on the mask.
        Assert.Equal(0, world.Physics.OverlapSphere(Vector3.Zero, float.NaN, LayerMask.All, results));
    }

    [Fact]
    public void Stepping_a_settled_scene_allocates_nothing()
    {
        var world = TestWorld.Create();
        Floor(world);
        for (var i = 0; i < 8; i++) Box(world, "crate" + i, new Vector3(i * 1.5f - 6, 0.5f, 0), Vector3.One, body: BodyKind.Dynamic);
        var zone = Box(world, "zone", new Vector3(0, 1, 0), new Vector3(3, 3, 3), trigger: true);
        Listen(zone);
        var runner = Sphere(world, "runner", new Vector3(0, 1, -20), 0.5f, trigger: true, body: BodyKind.Kinematic);
        var results = new List<Collider>(16);
        void Frame(int i)
        {
            // The runner goes from z = -20 to 19.9 in 400 frames, through the zone around z = 0,
            // and then jumps back to the start.
            runner.Transform.Position = new Vector3(0, 1, -20 + (i % 400) * 0.1f);
            world.Physics.OverlapSphere(runner.Transform.Position, 2f, LayerMask.All, results);
            world.StepFrames(1);
        }
        // The warm-up takes in one and a half laps, so lists and caches can grow to their working
        // size before anything is measured.
        for (var i = 0; i < 600; i++) Frame(i);

        // The counter covers the current thread only; allocations made on other threads would not
        // show here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 400 frames make up one full lap, so moving through the zone and the jump back are both
        // part of the average.
        for (var i = 600; i < 1000; i++) Frame(i);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 400.0;

        // A small allowance instead of zero leaves room for rare allocations, such as journal
        // entries, spread over the lap.
        Assert.True(perFrame < 64, $"{perFrame} bytes per frame");
    }

    [Fact]
    public void A_body_growing_every_frame_reshapes_its_limbs_without_allocating_and_they_reach_what_they_grow_into()
    {
        var world = TestWorld.Create();
        var body = world.CreateObject("monster");
        AddBody(body, BodyKind.Kinematic);
        // The recorder sits on the object with the body, while the colliders are on its children,
        // so their contacts have to be reported to the parent.
        Listen(body);
        var limbs = new List<BoxCollider>();
        for (var i = 0; i < 3; i++)
        {
            var limb = world.CreateObject("limb" + i, body.Transform);
            limb.Transform.LocalPosition = new Vector3(0, i * 0.6f, 0);
            var box = limb.AddComponent<BoxCollider>();
            box.Size = new Vector3(0.5f);
            limbs.Add(box);
        }
        // The near face is at x = 1. A limb reaches 0.25 * scale to the side, so it takes a scale
        // of about 4 to touch.
        Box(world, "post", new Vector3(1.5f, 0, 0), Vector3.One);
        var scale = 1f;
        void Grow(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                scale += 0.01f;
                body.Transform.LocalScale = new Vector3(scale);
                world.StepFrames(1);
            }
        }
        // Warm-up, left out of the measurement.
        Grow(20);

        // The quietest of five stretches: a cost paid every frame shows in each of them, while a
        // one-off (the runtime swapping in optimised code under a loaded machine) spoils one at most.
        var perFrame = double.MaxValue;
        for (var stretch = 0; stretch < 5; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Grow(20);
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 20.0);
        }

        Assert.True(perFrame < 8, $"{perFrame} bytes per frame");
        // After 120 frames the scale is about 2.2, so the limb should be 1.1 wide. This shows that
        // the shapes really were re-fitted and that the low figure does not come from skipped
        // work.
        Assert.Equal(0.5f * scale, limbs[0].Bounds.Max.X - limbs[0].Bounds.Min.X, 1e-3f);
        // At this scale the limb ends at 0.55, well short of the post.
        Assert.DoesNotContain("hit:post", body.GetComponent<ContactRecorder>()!.Journal);
        // Wide enough now to reach the post: the re-fitted limbs touch it.
        Grow(300);
        Assert.Contains("hit:post", body.GetComponent<ContactRecorder>()!.Journal);
    }

    /// <summary>
    /// Compares by straight-line distance, so the tolerance applies to the whole vector and not to
    /// its components one by one.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
