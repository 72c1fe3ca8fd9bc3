using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Engine.Tests.Physics.PhysicsScene;

namespace ChimeraRun.Engine.Tests.Physics;

[Collection("World")]
public sealed class ReplayTests
{
    /// <summary>
    /// Seeded runs are compared key by key, so the same scene must play out to the same bit in
    /// every world: here a heap of crates and a jointed limb land together on a floor, once in a
    /// fresh world and once in a world whose physics memory was churned first.
    /// </summary>
    [Fact]
    public void The_same_scene_plays_out_to_the_same_bit_wherever_its_data_lies_in_memory()
    {
        var first = PlayHeap(churn: 0);
        var second = PlayHeap(churn: 300);
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++) Assert.True(first[i] == second[i], $"body {i}: {first[i]} against {second[i]}");
    }

    private static List<Vector3> PlayHeap(int churn)
    {
        var world = TestWorld.Create();
        // Bodies made and dropped before the scene move where the scene's own data is kept.
        var spare = new List<GameObject>();
        for (var i = 0; i < churn; i++) spare.Add(Box(world, "spare", new Vector3(i * 3f, -50f, 0), Vector3.One, body: BodyKind.Dynamic));
        world.StepFrames(1);
        for (var i = 0; i < spare.Count; i += 2) world.Destroy(spare[i]);
        world.StepFrames(1);

        Box(world, "floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer: PhysicsLayers.Ground);
        var bodies = new List<Transform>();
        for (var i = 0; i < 24; i++)
        {
            var crate = Box(world, "crate", new Vector3((i % 4) * 0.7f - 1f, 1f + i * 0.45f, (i / 4 % 3) * 0.6f), new Vector3(0.5f + (i % 3) * 0.2f, 0.4f, 0.6f), body: BodyKind.Dynamic);
            crate.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.7f, i * 0.3f, i * 0.2f);
            bodies.Add(crate.Transform);
        }
        var upper = Box(world, "upper", new Vector3(0.3f, 4f, -1.5f), new Vector3(0.3f, 1f, 0.3f), body: BodyKind.Dynamic);
        var lower = Box(world, "lower", new Vector3(0.3f, 2.9f, -1.5f), new Vector3(0.3f, 1f, 0.3f), body: BodyKind.Dynamic);
        var joint = lower.AddComponent<BallSocketJoint>();
        joint.ConnectedBody = upper.GetComponent<Rigidbody>();
        joint.Anchor = new Vector3(0, 0.55f, 0);
        upper.GetComponent<Rigidbody>()!.AddForce(new Vector3(3f, 0, 2f), ForceMode.VelocityChange);
        bodies.Add(upper.Transform);
        bodies.Add(lower.Transform);

        world.StepFrames(240);
        return bodies.ConvertAll(t => t.Position);
    }
}
