/*
 * Steps a world frame by frame and checks when component callbacks run, how active state passes
 * down the hierarchy, how templates are built, and that reparenting keeps a world pose. Most tests
 * put a Recorder on an object, step frames, and compare its journal with an exact list, so a
 * missing, extra or misplaced callback fails. Journals are cleared between phases so that each
 * list covers only the step under test.
 */
using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Scene;

/// <summary>
/// xUnit does not run test classes of one collection in parallel, so the classes that carry this
/// name take turns.
/// </summary>
[Collection("World")]
public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_lifecycle_order_and_destroy_is_deferred_to_end_of_frame()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = world.CreateObject("a");
        var r = new Recorder { Journal = journal };
        go.AddComponent(r);
        // No frame has been stepped yet: on an active object, Awake and OnEnable run inside
        // AddComponent, while Start waits for the first frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        world.StepFrames(1);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        // The destroy request comes from inside Update, while the frame is still going through its
        // phases.
        r.OnUpdate = () => world.Destroy(go);
        world.StepFrames(1);
        // Destroyed at the end of the frame: LateUpdate of the same frame still runs.
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.True(go.IsDestroyed);
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_restores_it()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        // This frame uses up Start, so the list after reactivation can show that it does not run
        // again.
        world.StepFrames(1);
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Two frames pass while the parent is inactive; a single OnDisable and no Update entries
        // must result.
        world.StepFrames(2);
        Assert.Equal(new[] { "c.OnDisable" }, journal);

        journal.Clear();
        parent.SetActive(true);
        world.StepFrames(1);
        // Start runs once in a component's life, not on every enable.
        Assert.Equal(new[] { "c.OnEnable", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Inactive_object_awakes_only_when_first_activated()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var go = world.CreateObject("a", active: false);
        go.AddComponent(new Recorder { Journal = journal });
        world.StepFrames(1);
        Assert.Empty(journal);
        // Activation itself runs the held-back Awake and OnEnable; no frame is stepped before the
        // check.
        go.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);
    }

    [Fact]
    public void Template_instances_are_named_clone_and_awake_sees_the_whole_hierarchy()
    {
        var world = TestWorld.Create();
        var childSeenInAwake = false;
        var template = new Template("Segment", root =>
        {
            // The probe is added before the child exists. If Awake ran inside AddComponent, as it
            // does on an active object, Find would give null and the flag would stay false, so
            // Awake has to wait until the builder has finished.
            root.AddComponent(new AwakeProbe { OnAwake = c => childSeenInAwake = c.Transform.Find("Child") != null });
            world.CreateObject("Child", root.Transform);
        });
        var go = template.Instantiate(world);
        Assert.Equal("Segment(Clone)", go.Name);
        Assert.True(childSeenInAwake);
        Assert.True(go.ActiveInHierarchy);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var world = TestWorld.Create();
        var a = world.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        a.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = world.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);

        // Parent a is moved, turned a quarter and doubled in size, so b's local pose must be
        // recomputed on all three counts; its local scale, for instance, has to become 0.5 to keep
        // a world scale of 1.
        b.Transform.SetParent(a.Transform, keepWorldPose: true);

        AssertNear(new Vector3(1, 2, 3), b.Transform.Position);
        AssertNear(Vector3.One, b.Transform.LossyScale);
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.DoesNotContain(b, world.Roots);

        // Moving the parent by 10 along X shifts the child by the same 10, from (1, 2, 3) to (11,
        // 2, 3), because a parent's own rotation and scale do not act on its position.
        a.Transform.LocalPosition = new Vector3(20, 0, 0);
        AssertNear(new Vector3(11, 2, 3), b.Transform.Position);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        // The throwing recorder writes to a list of its own, so the shared journal shows only what
        // the healthy component did.
        world.CreateObject("bad").AddComponent(new Recorder { Journal = new List<string>(), OnUpdate = () => throw new InvalidOperationException("boom") });
        world.CreateObject("good").AddComponent(new Recorder { Journal = journal, Id = "g" });
        world.StepFrames(1);
        Assert.Contains("g.Update", journal);
        Assert.True(world.Services.Log.Contains("boom"));
    }

    /// <summary>
    /// Rotations and scales leave rounding errors, so points count as equal when they lie less than
    /// 0.0001 apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Hands itself to a callback during Awake, which lets a test look at the hierarchy at that
    /// exact moment.
    /// </summary>
    private sealed class AwakeProbe : Component
    {
        public Action<Component>? OnAwake { get; set; }
        protected internal override void Awake() => OnAwake?.Invoke(this);
    }
}
