/*
 * Checks how a character's slot changes from one part to another. Each slot holds a from-object
 * and a to-object, and a blend morphs the one on show into the other over two seconds, so
 * successive blends alternate in direction, while an instant change goes back to the from-object.
 * The tests start a change with ChangePlayerPart, step the world to a chosen moment and then read
 * weights, visibility, mesh sizes or reported events. Others cover the outline field behind the
 * morph, particle effects on a part, buffer sizes, allocations and the bestiary.
 */
using ChimeraRun.Game.Progress;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Progress;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class PartBlendTests
{
    private static PlayersCharacter NewCharacter() => DressedCharacter.New();

    private static PartConverter Slot(PlayersCharacter c, PartRootType slot) => c.PlayersPartsConverters.First(p => p.PartType == slot);

    private static void Step(ChimeraRun.Engine.Scene.World world, float seconds) => DressedCharacter.Step(world, seconds);

    /// <summary>
    /// A part can be drawn as several meshes, so the count is their sum, which is what the blend's
    /// ShownVertices is compared with.
    /// </summary>
    private static int VertexCount(PartRenderer r) => PartMeshes.For(r.Mesh!).Sum(m => m.Mesh.VertexCount);

    [Theory]
    [InlineData(0)] // forward: from-object into to-object
    [InlineData(1)] // backward: after one blend the to-object blends back into the from-object
    public void Blend_weights_run_over_the_two_seconds_and_the_new_mesh_takes_over_half_way(int earlier)
    {
        var c = NewCharacter();
        var head = Slot(c, PartRootType.Head);
        if (earlier == 1)
        {
            // This first change is stepped just past its two seconds, which leaves the to-object
            // on show and makes the change under test run backward.
            c.ChangePlayerPart(PlayerCharType.Owl, PartRootType.Head, true, false);
            Step(c.World, 2.1f);
        }
        // The direction is read before the change because it flips when the blend ends. The source
        // is the object on show now, the target the one about to be dressed.
        var forward = head.IsForwardConvert;
        var source = (forward ? head.PartFrom : head.PartTo).CachedSkinnedRenderer;
        var target = (forward ? head.PartTo : head.PartFrom).CachedSkinnedRenderer;

        c.ChangePlayerPart(PlayerCharType.Pumpkin, PartRootType.Head, true, false);
        Assert.Equal(0f, head.BlendProgress);
        Assert.Equal(VertexCount(source), head.Blend!.ShownVertices);

        foreach (var progress in new[] { 0.25f, 0.5f, 0.75f })
        {
            // Half a second is 30 steps, a quarter of the blend. The source's weight climbs with
            // the progress while the target's drops from 1, so a weight says how far an object is
            // from its own shape: at 0.25 the source has 0.25 and the target 0.75.
            Step(c.World, 0.5f);
            Assert.InRange(head.BlendProgress, progress - 0.01f, progress + 0.01f);
            Assert.InRange(source.BlendWeight, progress - 0.01f, progress + 0.01f);
            Assert.InRange(target.BlendWeight, 1f - progress - 0.01f, 1f - progress + 0.01f);
            Assert.All(source.Renderers.Concat(target.Renderers), r => Assert.False(r.Visible, "a part's own mesh hides while the blend draws it"));
            // The old mesh is on show for the first half of the blend, the new one for the second.
            if (progress != 0.5f) Assert.Equal(VertexCount(progress < 0.5f ? source : target), head.Blend.ShownVertices);
        }

        // With the 1.5 seconds already stepped this makes 2.05, just past the end, where the slot
        // must be ready again and facing the other way.
        Step(c.World, 0.55f);
        Assert.True(head.IsReadyToConvert);
        Assert.Equal(!forward, head.IsForwardConvert);
        Assert.Equal((0f, 0f), (source.BlendWeight, target.BlendWeight));
        Assert.False(head.Blend.IsRunning);
        Assert.All(target.Renderers.Where(r => r.Mesh != null), r => Assert.True(r.Visible && r.GameObject.ActiveInHierarchy));
        Assert.Equal(PlayerCharType.Pumpkin, c.WornType(PartRootType.Head));
    }

    [Fact]
    public void The_morph_starts_as_the_old_part_ends_as_the_new_one_and_passes_between()
    {
        var c = NewCharacter();
        var head = Slot(c, PartRootType.Head);
        // Measured before the change, since Size counts visible renderers only and the part's own
        // meshes hide as soon as the blend draws them.
        var oldSize = Size(head.PartFrom.CachedSkinnedRenderer.Renderers);
        c.ChangePlayerPart(PlayerCharType.Pumpkin, PartRootType.Head, true, false);
        // The morph is drawn by renderers on the slot's direct children. The list is taken once,
        // and Size picks out the ones on show at each moment.
        var morphs = head.Transform.Children.Select(t => t.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();

        var atStart = Size(morphs);
        Step(c.World, 1f);
        var halfWay = Size(morphs);
        // This brings the blend to 119 of its 120 steps, the last moment at which the morph is
        // still drawn. The 0.1 seconds after it finish the blend, and only then can the new part's
        // own renderers be measured.
        Step(c.World, 0.98f);
        var nearEnd = Size(morphs);
        Step(c.World, 0.1f);
        var newSize = Size(head.PartTo.CachedSkinnedRenderer.Renderers);

        Assert.True(Vector3.Distance(atStart, oldSize) < 0.01f, $"start {atStart} against the old part {oldSize}");
        Assert.True(Vector3.Distance(nearEnd, newSize) < 0.03f, $"end {nearEnd} against the new part {newSize}");
        Assert.True(Vector3.Distance(oldSize, newSize) > 0.1f, "the pair must differ for the check to mean anything");
        Assert.True(Vector3.Distance(halfWay, oldSize) > 0.03f && Vector3.Distance(halfWay, newSize) > 0.03f, $"half-way {halfWay} between {oldSize} and {newSize}");
    }

    /// <summary>
    /// A game with no window skips the blend's colours and normals; its shapes, which frame the
    /// camera and feed its line tests, must be the very ones a drawn game makes.
    /// </summary>
    [Fact]
    public void Without_a_window_the_morph_takes_the_same_shape_as_a_drawn_one()
    {
        // Each call starts a game of its own. The vertices are compared in order and without
        // tolerance, so even a rounding difference between the two ways of building the morph
        // fails the test.
        var drawn = Morph(headless: false);
        var headless = Morph(headless: true);
        Assert.Equal(drawn.Count, headless.Count);
        Assert.True(drawn.SequenceEqual(headless), "the headless morph's vertices differ from the drawn one's");
    }

    /// <summary>The head's morph vertices a second into a change, in the order they are kept.</summary>
    private static List<Vector3> Morph(bool headless)
    {
        var c = DressedCharacter.New(headless);
        var head = Slot(c, PartRootType.Head);
        c.ChangePlayerPart(PlayerCharType.Pumpkin, PartRootType.Head, true, false);
        Step(c.World, 1f);
        var morphs = head.Transform.Children.Select(t => t.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()
            .Where(r => r.Mesh != null && r.Visible && r.GameObject.ActiveInHierarchy).ToList();
        // Two empty lists would compare as equal, so a morph that drew nothing has to fail here.
        Assert.NotEmpty(morphs);
        return morphs.SelectMany(r => r.Mesh!.Positions).ToList();
    }

    /// <summary>The size of what the renderers on show draw now.</summary>
    private static Vector3 Size(IEnumerable<MeshRenderer> renderers)
    {
        // Mesh positions are local to their renderer, so they are taken to world space first;
        // otherwise meshes under different transforms could not be measured together.
        var points = renderers.Where(r => r.Mesh != null && r.Visible && r.GameObject.ActiveInHierarchy)
            .SelectMany(r => r.Mesh!.Positions.Select(p => Vector3.Transform(p, r.Transform.WorldMatrix))).ToList();
        // Aggregate without a seed throws on an empty sequence, so this check gives a clearer
        // failure when nothing is on show.
        Assert.NotEmpty(points);
        // The largest minus the smallest coordinate on each axis gives the extent of the
        // world-aligned box around the points.
        return points.Aggregate(Vector3.Max) - points.Aggregate(Vector3.Min);
    }

    [Fact]
    public void A_sphere_seen_through_its_outline_is_round_in_every_direction()
    {
        // The sphere is moved off the origin so that the field has to find the centre rather than
        // happen to have it at zero. Its flat faces dip inside the radius of 0.5, which is why the
        // distances below may go down to 0.44.
        var mesh = new MeshBuilder().Sphere(0.5f, Color.White, Matrix4x4.CreateTranslation(0.2f, 0.1f, 0f), 8, 5).ToMesh();
        var kinds = Enumerable.Repeat(PieceMaterial.Own, mesh.VertexCount).ToArray();
        var field = ShapeField.Build(mesh.Positions.ToArray(), mesh.Colors.ToArray(), kinds);

        Assert.InRange(Vector3.Distance(field.Centre, new Vector3(0.2f, 0.1f, 0f)), 0f, 0.03f);
        foreach (var d in ShapeField.Directions.Concat(new[] { Vector3.UnitX, Vector3.Normalize(new Vector3(1, 1, 1)) }))
            Assert.InRange(Vector3.Distance(field.PointAt(d, DirectionBins.For(d)), field.Centre), 0.44f, 0.52f);
    }

    [Fact]
    public void FixBlends_puts_both_weights_back_to_zero_and_reports_a_broken_part_without_stopping()
    {
        var c = NewCharacter();
        var head = Slot(c, PartRootType.Head);
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Head, true, false);
        Step(c.World, 0.5f);

        // Called a quarter of the way through a blend, so both weights are above zero and there is
        // something to put back. A repair that succeeds must not log an event.
        head.UnlockedPartsFix();
        Assert.Equal((0f, 0f), (head.PartFrom.CachedSkinnedRenderer.BlendWeight, head.PartTo.CachedSkinnedRenderer.BlendWeight));
        Assert.False(head.Blend!.IsRunning);
        Assert.True(head.IsReadyToConvert);
        Assert.Empty(ProgressHost.Calls("logAnalyticsEvent"));

        // The to-object is lost while its renderer is still known: that repair fails and is reported, the other goes on.
        var from = head.PartFrom.CachedSkinnedRenderer;
        // Gives the surviving object a weight to clear, so the zero checked at the end proves that
        // its half of the repair ran although the other half failed.
        from.BlendWeight = 0.4f;
        c.World.Destroy(head._convertTo);
        c.World.Step(1f / 60f);
        head.FixBlends();

        // Exactly one event is expected, and its extra text names the side that could not be
        // repaired.
        var call = Assert.Single(ProgressHost.Calls("logAnalyticsEvent"));
        Assert.Equal(("Blends_Fix_Error", "ParTo"), (call.GetProperty("name").GetString(), call.GetProperty("extra").GetString()));
        Assert.Equal(0f, from.BlendWeight);
    }

    [Fact]
    public void A_monster_removed_or_hidden_mid_blend_stops_blending_without_reporting_a_repair()
    {
        var c = NewCharacter();
        var world = c.World;
        var head = Slot(c, PartRootType.Head);
        var arm = Slot(c, PartRootType.ArmLeft);
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Head, true, false);
        c.ChangePlayerPart(PlayerCharType.Crab, PartRootType.ArmLeft, true, false);
        // Leaves both slots a quarter of the way through their blends, one to be hidden and the
        // other to be removed with the character.
        Step(world, 0.5f);

        // Hidden: the blend is finished at once, the new part on show.
        arm.GameObject.SetActive(false);
        // No step has run since the slot was hidden, so deactivating it must itself complete the
        // blend.
        Assert.True(arm.IsReadyToConvert);
        Assert.False(arm.Blend!.IsRunning);
        arm.GameObject.SetActive(true);
        Assert.Equal(PlayerCharType.Crab, c.WornType(PartRootType.ArmLeft));

        // Removed with its level: no repair to report, nothing left stepping.
        world.Destroy(c.GameObject);
        // These steps give anything still attached to the removed character the chance to run and
        // leave an error in the log.
        Step(world, 0.5f);
        Assert.False(head.Blend!.IsRunning);
        Assert.Empty(ProgressHost.Calls("logAnalyticsEvent"));
        Assert.Equal(0, world.Services.Log.ErrorCount);
    }

    [Fact]
    public void An_instant_change_dresses_the_from_object_and_shows_it_even_after_a_blend()
    {
        var c = NewCharacter();
        var arm = Slot(c, PartRootType.ArmLeft);
        c.ChangePlayerPart(PlayerCharType.Crab, PartRootType.ArmLeft, true, false);
        // A finished blend leaves the to-object on show, the case in which an instant change has
        // to swap the two objects back.
        Step(c.World, 2.1f);
        Assert.Same(arm.PartTo, arm.Shown);

        // With the last argument true the part changes at once, without a blend, so the result is
        // checked without stepping the world.
        c.ChangePlayerPart(PlayerCharType.Yeti, PartRootType.ArmLeft, true, true);

        Assert.True(arm.IsForwardConvert);
        Assert.True(arm.PartFrom.GameObject.ActiveSelf);
        Assert.False(arm.PartTo.GameObject.ActiveSelf);
        Assert.Same(c.World.GetSingleton<UpgradeManager>()!.GetCharConfig(PlayerCharType.Yeti)!.GetPart(PartRootType.ArmLeft)!.partMesh, arm.PartFrom.CachedSkinnedRenderer.Mesh);
        // The next door blends from what shows now.
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.ArmLeft, true, false);
        // A weight of 1 marks the to-object as the incoming part at the start of its blend, which
        // shows that the blend runs forward from the from-object the instant change dressed.
        Assert.Equal(1f, arm.PartTo.CachedSkinnedRenderer.BlendWeight);
        Assert.True(arm.PartTo.GameObject.ActiveSelf);
        Step(c.World, 2.1f);
        Assert.Equal(PlayerCharType.Cat, c.WornType(PartRootType.ArmLeft));
    }

    [Fact]
    public void A_parts_effect_rises_from_points_on_its_surface_and_follows_the_limb()
    {
        var c = NewCharacter();
        var head = Slot(c, PartRootType.Head);
        c.ChangePlayerPart(PlayerCharType.FireElemental, PartRootType.Head, true, true);
        var renderer = head.PartFrom.CachedSkinnedRenderer;
        var flames = head.CurrentFx!.GetComponent<ParticleEmitter>()!;
        Assert.Same(renderer, flames.Surface);
        Assert.Equal(PartShape.SampleCount, renderer.PointCount);

        var headBone = c.Body!.Rig[PartType.Head]!;
        headBone.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.8f);
        // Particles born in the old pose are dropped, so the 30 emitted next all come from the
        // turned head. No step follows, so they still sit where they were born.
        flames.Clear();
        flames.Emit(30);

        // The surface points are read after the bone has turned, so they match the particles only
        // if both follow the limb.
        var points = Enumerable.Range(0, renderer.PointCount).Select(i => { renderer.GetPoint(i, out var p, out _); return p; }).ToList();
        var bounds = renderer.Renderers.Where(r => r.Mesh != null).Select(r => r.WorldBounds).ToList();
        Assert.All(flames.Particles.ToArray(), p =>
        {
            Assert.Contains(points, q => Vector3.Distance(q, p.Position) < 1e-4f);
            Assert.Contains(bounds, b => Grow(b).Contains(p.Position));
        });
        // Spread over the part, not from one spot.
        Assert.True(flames.Particles.ToArray().Select(p => p.Position).Distinct().Count() > 10);
    }

    /// <summary>
    /// Widens the box by 0.01 on every side, so that rounding does not reject a point lying exactly
    /// on its face.
    /// </summary>
    private static Bounds Grow(Bounds b) => new(b.Min - new Vector3(0.01f), b.Max + new Vector3(0.01f));

    [Fact]
    public void Every_part_of_the_catalogue_fits_the_buffers_a_body_keeps_ready()
    {
        var catalogue = CharacterCatalogue.Prepare(new ChimeraRun.Engine.Scene.World(new ChimeraRun.Engine.Services.EngineServices()));
        // Goes through the three meshes a part can have; OfType drops those that are null. A
        // larger mesh added to the catalogue fails here by name, before a body runs out of
        // reserved room.
        foreach (var config in catalogue.ConfigData)
            foreach (var part in config.partDatas)
                foreach (var mesh in new[] { part.partMesh, part.girlMesh, part.altPartMesh }.OfType<PartMesh>())
                {
                    var meshes = PartMeshes.For(mesh);
                    Assert.True(meshes.Count <= MonsterBody.ReservedMeshes, $"{mesh.Name}: {meshes.Count} meshes");
                    // Rounds up for each mesh separately, because a blend piece is not shared
                    // between meshes: one vertex more than ChunkVertices already needs two pieces.
                    var chunks = meshes.Sum(m => (m.Mesh.VertexCount + PartBlend.ChunkVertices - 1) / PartBlend.ChunkVertices);
                    Assert.True(chunks <= PartBlend.ChunksFor(part.type), $"{mesh.Name}: {chunks} blend pieces");
                }
    }

    /// <summary>
    /// A door's part change mid-run must not feed the collector: once one change has run (code
    /// warmed), another change and every frame of its blend allocate nothing, even for a part whose
    /// effect the slot has never shown.
    /// </summary>
    [Theory]
    [InlineData(PartRootType.Torso, PlayerCharType.Crab)]
    [InlineData(PartRootType.Head, PlayerCharType.Bubbles)]
    public void A_part_change_and_its_blend_allocate_nothing_once_warm(PartRootType slot, PlayerCharType type)
    {
        var c = NewCharacter();
        // The two warm-up changes blend once forward and once backward, each stepped past its end,
        // so the code of both directions has run before anything is measured.
        c.ChangePlayerPart(PlayerCharType.Cat, slot, true, false);
        Step(c.World, 2.2f);
        c.ChangePlayerPart(PlayerCharType.Owl, slot, true, false);
        Step(c.World, 2.2f);

        // The counter covers the current thread only. The change and its frames are measured
        // apart, so a failure shows which of them allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        c.ChangePlayerPart(type, slot, true, false);
        var change = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        // 130 steps are about 2.17 seconds, so the end of the blend is measured as well as its
        // middle. World.Step is called directly, which keeps the measured stretch down to the
        // world's own work.
        for (var i = 0; i < 130; i++) c.World.Step(1f / 60f);
        var frames = GC.GetAllocatedBytesForCurrentThread() - before;

        // The checks wait until both figures are taken, because Slot allocates for its lambda and
        // would spoil them.
        Assert.True(Slot(c, slot).IsReadyToConvert);
        Assert.Equal(type, c.WornType(slot));
        Assert.Equal((0L, 0L), (change, frames));
    }

    [Fact]
    public void A_transformation_in_the_bestiary_sounds_the_mutation_and_blends_every_slot()
    {
        var g = new ChimeraRun.Game.Tests.UI.Screens.ScreensHost();
        var room = ChimeraRun.Game.UI.Screens.Bestiary.BestiaryRoom.Create(g.Host.World, ChimeraRun.Game.UI.Screens.Bestiary.BestiaryRoom.ShopFraming);
        g.Host.Step();
        room.GenerateCharacter(PlayerCharType.Reptiloid);
        var audio = (ChimeraRun.Engine.Audio.RecordingAudio)g.Host.Services.Audio;
        // The sound is counted before and after, so a mutation sound from the room's setup does
        // not affect the result.
        var before = audio.Played.Count(p => p.Key == "QD_Mutation");

        room.TransformCharacter(g.Upgrades.GetCharConfig(PlayerCharType.Default)!);

        // No step has run since the call, so the sound and the blend of every slot must start
        // inside TransformCharacter.
        Assert.Equal(before + 1, audio.Played.Count(p => p.Key == "QD_Mutation"));
        Assert.All(room.Character!.PlayersPartsConverters, c => Assert.True(c.Blend!.IsRunning));
        // The 240 is a limit, not a wait: the run fails if the room has not reported the character
        // ready by then.
        Assert.True(g.Host.RunUntil(room.IsCharacterConvertReady, 240));
    }
}
