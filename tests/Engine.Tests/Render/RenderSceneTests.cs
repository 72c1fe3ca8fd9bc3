/*
 * Checks what a world offers for drawing: which renderers are listed, which material each one
 * draws with, how a camera maps points, how static meshes are merged, and how particles and trails
 * live and die. Each test makes its own world, adds components to objects and reads the results
 * either at once or after stepping. Enabling and disabling update the scene's list, static
 * batching replaces many listed renderers with a few, and emitters and trails advance with the
 * time they are given.
 */
using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Render;

[Collection("World")]
public class RenderSceneTests
{
    private static World NewWorld() => new(new EngineServices());

    [Fact]
    public void Renderer_material_copy_leaves_the_shared_material_alone()
    {
        var world = NewWorld();
        var shared = new Material("wall", Color.Green);
        var a = world.CreateObject("a").AddComponent<MeshRenderer>();
        var b = world.CreateObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        // Reading Material gives this renderer a copy of its own, so the change must not reach the
        // other user of the shared one.
        a.Material.SetFloat("_Alpha", 0f);

        Assert.Equal(1f, shared.Alpha);
        Assert.Same(shared, b.DrawMaterial);
        Assert.NotSame(shared, a.DrawMaterial);
        Assert.Equal(0f, a.DrawMaterial.Alpha);
        a.SharedMaterial = shared; // putting the shared one back drops the copy
        Assert.Same(shared, a.DrawMaterial);
    }

    [Fact]
    public void Components_are_listed_only_while_enabled_and_active()
    {
        var world = NewWorld();
        // Fetched before any renderer exists, so the list has to follow later additions.
        var scene = RenderScene.Of(world);
        var objs = new List<GameObject>();
        for (var i = 0; i < 5; i++)
        {
            var go = world.CreateObject("r" + i);
            go.AddComponent<MeshRenderer>();
            objs.Add(go);
        }
        Assert.Equal(5, scene.Renderers.Count);

        // Three ways off the list: an inactive object, a disabled component and a destroyed
        // object. The step comes before the count so that the destroy has been carried out.
        objs[1].SetActive(false);
        objs[3].GetComponent<MeshRenderer>()!.Enabled = false;
        world.Destroy(objs[4]);
        world.Step(1 / 60f);

        Assert.Equal(2, scene.Renderers.Count);
        // Compared as a set, because removals may change the order of the list.
        var listed = new HashSet<string> { scene.Renderers[0].GameObject.Name, scene.Renderers[1].GameObject.Name };
        Assert.Equal(new HashSet<string> { "r0", "r2" }, listed);
        // Switching back on lists the renderer again without a step.
        objs[1].SetActive(true);
        Assert.Equal(3, scene.Renderers.Count);
        Assert.Same(scene, RenderScene.Of(world));
    }

    [Theory]
    [InlineData(1f, 0f, 5f, true, false)] // right of the view centre
    [InlineData(-1f, 0f, 5f, false, false)]
    [InlineData(0f, 1f, 5f, false, true)] // above: smaller y (y runs down the picture)
    public void Camera_sees_plus_x_on_the_right_and_plus_y_up(float x, float y, float z, bool right, bool up)
    {
        var world = NewWorld();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        var v = cam.WorldToViewport(new Vector3(x, y, z), 9f / 16f);
        // A coordinate of 0 falls on the centre line, where neither side is right, so that row's
        // flag is ignored.
        if (x != 0) Assert.Equal(right, v.X > 0.5f);
        if (y != 0) Assert.Equal(up, v.Y < 0.5f);
        // Z carries the distance in front of the camera, not a value squeezed into 0 to 1.
        Assert.Equal(z, v.Z, 4);
    }

    [Fact]
    public void Camera_ray_goes_back_through_the_point_it_projected()
    {
        var world = NewWorld();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(2, 5, -8);
        cam.Transform.LookAt(new Vector3(0, 0, 10), Vector3.UnitY);
        var p = new Vector3(1.5f, 0.5f, 6f);
        var vp = cam.WorldToViewport(p, 0.5625f);
        // The ray must be given the same aspect as the projection, or it would leave through
        // another point.
        var (origin, dir) = cam.ViewportPointToRay(new Vector2(vp.X, vp.Y), 0.5625f);
        var toP = Vector3.Normalize(p - origin);
        // Only the direction is compared, since the viewport point passed back has no depth;
        // 0.9999 allows less than one degree of error.
        Assert.True(Vector3.Dot(toP, dir) > 0.9999f);
    }

    [Fact]
    public void Static_batch_keeps_world_positions_and_colours_per_material()
    {
        var world = NewWorld();
        var root = world.CreateObject("segment");
        // The root is moved and turned, and the props are stretched by different amounts, so a
        // merge that skipped any transform would put vertices in the wrong place.
        root.Transform.Position = new Vector3(5, 0, 40);
        root.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var red = new Material("red", Color.Red);
        var blue = new Material("blue", Color.Blue);
        var expected = new List<(Vector3, Color)>();
        for (var i = 0; i < 6; i++)
        {
            var go = world.CreateObject("prop" + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(i, i * 0.5f, -i);
            go.Transform.LocalScale = new Vector3(1, 1 + i, 1);
            var mr = go.AddComponent<MeshRenderer>();
            mr.Mesh = new MeshBuilder().Box(Vector3.One, Color.FromBytes((byte)(40 * i), 100, 200)).ToMesh();
            // Alternates the two materials, three props each, which should give one batch per
            // material.
            mr.SharedMaterial = i % 2 == 0 ? red : blue;
            mr.IsStatic = true;
            // Notes each vertex's world position and colour before the merge, to be looked up
            // afterwards.
            for (var v = 0; v < mr.Mesh.VertexCount; v++)
                expected.Add((go.Transform.TransformPoint(mr.Mesh.Positions[v]), mr.Mesh.Colors[v]));
        }
        // Not marked static, so the merge must leave it enabled and listed.
        var moving = world.CreateObject("enemy", root.Transform).AddComponent<MeshRenderer>();
        moving.Mesh = new MeshBuilder().Sphere(1, Color.White).ToMesh();

        var made = StaticBatch.Combine(root);

        Assert.Equal(2, made.Count);
        Assert.Equal(new[] { red, blue }, made.Select(m => m.DrawMaterial));
        Assert.True(moving.Enabled);
        Assert.Equal(3, RenderScene.Of(world).Renderers.Count); // two batches and the moving sphere
        var actual = new List<(Vector3, Color)>();
        foreach (var mr in made)
            for (var v = 0; v < mr.Mesh!.VertexCount; v++)
                actual.Add((mr.Transform.TransformPoint(mr.Mesh.Positions[v]), mr.Mesh.Colors[v]));
        // The count rules out extra vertices and the search rules out lost ones; the order within
        // a batch is left free.
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (p, c) in expected)
            Assert.Contains(actual, a => Vector3.Distance(a.Item1, p) < 1e-3f && a.Item2 == c);

        // The merged meshes die with their segment.
        world.Destroy(root);
        world.Step(1 / 60f);
        Assert.All(made, m => Assert.True(m.Mesh!.IsDestroyed));
    }

    [Fact]
    public void Static_batch_splits_meshes_that_would_overflow_16_bit_indices()
    {
        var world = NewWorld();
        var root = world.CreateObject("big");
        var box = new MeshBuilder().Box(Vector3.One, Color.White).ToMesh(); // 24 vertices
        // At 24 vertices a box, this comes to between 217 and 240 vertices more than one batch may
        // hold, which calls for exactly two.
        var count = StaticBatch.MaxVertices / box.VertexCount + 10;
        for (var i = 0; i < count; i++)
        {
            var mr = world.CreateObject("b", root.Transform).AddComponent<MeshRenderer>();
            mr.Mesh = box;
            mr.IsStatic = true;
        }
        var made = StaticBatch.Combine(root);
        Assert.Equal(2, made.Count);
        Assert.All(made, m => Assert.InRange(m.Mesh!.VertexCount, 1, StaticBatch.MaxVertices));
        // The split must neither drop nor repeat a box.
        Assert.Equal(count * box.VertexCount, made.Sum(m => m.Mesh!.VertexCount));
    }

    [Fact]
    public void Particle_pool_stays_fixed_and_allocation_free_in_steady_emission()
    {
        var world = NewWorld();
        var fx = world.CreateObject("fx").AddComponent<ParticleEmitter>();
        fx.MaxParticles = 64;
        fx.Rate = 100;
        fx.LifetimeMin = fx.LifetimeMax = 0.5f;
        fx.Loop = true;
        fx.Play();
        // Two seconds of running, four lifetimes, bring births and deaths into balance before
        // anything is measured.
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
        var capacity = fx.Capacity;
        // The counter covers this thread only, and the loop steps the emitter directly, so
        // allocations by the rest of the world's step stay out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var maxAlive = 0;
        for (var i = 0; i < 600; i++)
        {
            fx.Step(1 / 60f);
            maxAlive = Math.Max(maxAlive, fx.AliveCount);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(64, capacity);
        Assert.Equal(capacity, fx.Capacity);
        Assert.Equal(0, allocated);
        // 100 a second living 0.5 s makes about 50, which is below the pool of 64, so the pool
        // does not limit the count.
        Assert.InRange(maxAlive, 45, 55); // rate × lifetime
    }

    [Theory]
    [InlineData(10, 64, 10)]
    [InlineData(200, 64, 64)] // a burst beyond the pool is cut, never grows it
    public void Burst_is_bounded_by_the_pool(int burst, int max, int alive)
    {
        var world = NewWorld();
        // Built inactive so that Burst and MaxParticles are set before activation starts the play;
        // the burst is then out without a step.
        var go = world.CreateObject("fx", active: false);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.Burst = burst;
        fx.MaxParticles = max;
        go.SetActive(true);
        Assert.Equal(alive, fx.AliveCount);
        Assert.Equal(max, fx.Capacity);
    }

    [Fact]
    public void An_emitter_built_inactive_has_its_pool_before_it_first_plays()
    {
        // Hazards are built with their level and first play mid-run: the pool must not be made then.
        var world = NewWorld();
        var go = world.CreateObject("fx", active: false);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.MaxParticles = 40;
        fx.Burst = 5;

        // Read before activation, and again after it, to show that the first play does not resize
        // the pool.
        Assert.Equal(40, fx.Capacity);
        go.SetActive(true);
        Assert.Equal(40, fx.Capacity);
        Assert.Equal(5, fx.AliveCount);
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_follow_gravity()
    {
        var world = NewWorld();
        var fx = world.CreateObject("fx").AddComponent<ParticleEmitter>();
        fx.PlayOnEnable = false;
        fx.LifetimeMin = fx.LifetimeMax = 1f;
        // With no starting speed, only gravity can take a particle below y = 0.
        fx.SpeedMin = fx.SpeedMax = 0f;
        fx.Emit(5);
        fx.Step(0.5f);
        Assert.Equal(5, fx.AliveCount);
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Position.Y < 0f));
        // Brings the age to 1.1 s, past the lifetime of 1 s.
        fx.Step(0.6f);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Trail_drops_points_older_than_its_lifetime()
    {
        var world = NewWorld();
        var go = world.CreateObject("runner");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.5f;
        trail.MinVertexDistance = 0.1f;
        for (var i = 0; i < 60; i++)
        {
            // Each move of 0.2 exceeds the minimum spacing of 0.1, so each frame adds a point.
            go.Transform.Position = new Vector3(0, 0, i * 0.2f);
            world.Step(1 / 60f);
        }
        // 0.5 s at 60 frames a second keeps about 30 points, with one either way for rounding.
        Assert.InRange(trail.PointCount, 29, 31);
        // Point 0 is the newest, at the object itself.
        Assert.Equal(go.Transform.Position, trail.GetPoint(0).Position);
        trail.Emitting = false;
        // Forty frames are about 0.67 s, longer than the lifetime, so the old points run out once
        // no new ones are added.
        for (var i = 0; i < 40; i++) world.Step(1 / 60f);
        Assert.Equal(0, trail.PointCount);
    }
}
