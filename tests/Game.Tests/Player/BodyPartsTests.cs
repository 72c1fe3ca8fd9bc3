/*
 * Covers how the monster changes its body parts, with smaller checks for girl parts, portraits and
 * the suit number. Each slot has a converter with two objects, PartFrom and PartTo, which take
 * turns: a blend brings in the hidden one and leaves it on show, so the next blend runs the other
 * way. ChangePlayerPart starts such a blend or, when its last argument is true, dresses the shown
 * object at once. Blends advance only when the world is stepped, so the tests alternate requests
 * with Step and look at the state in between.
 */
using System.Numerics;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Progress;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class BodyPartsTests
{
    private static PlayersCharacter NewCharacter() => DressedCharacter.New();

    /// <summary>
    /// This is the starting point the other tests rely on: PartFrom visible and dressed, PartTo
    /// hidden.
    /// </summary>
    [Fact]
    public void A_new_character_wears_the_current_monster_in_all_six_slots_on_the_from_objects()
    {
        var c = NewCharacter();

        Assert.Equal(6, c.PlayersPartsConverters.Count);
        foreach (var slot in CharacterCatalogue.Slots) Assert.Equal(PlayerCharType.Default, c.WornType(slot));
        Assert.All(c.PlayersPartsConverters, conv =>
        {
            Assert.True(conv.PartFrom.GameObject.ActiveSelf);
            Assert.False(conv.PartTo.GameObject.ActiveSelf);
            Assert.NotEmpty(conv.PartFrom.CachedSkinnedRenderer.Renderers);
        });
    }

    /// <summary>
    /// Follows one slot through a full cycle, from PartFrom to PartTo and back, with a rival
    /// request made in the middle of the first blend.
    /// </summary>
    [Fact]
    public void A_door_part_morphs_in_over_two_seconds_and_a_second_door_meanwhile_is_ignored()
    {
        var c = NewCharacter();
        var world = c.World;
        var events = new List<(PlayerCharType, PartRootType, bool)>();
        world.Events.Hear<PlayerPartChanged>(e => events.Add((e.CharType, e.Part, e.IsRightPart)));
        var head = c.PlayersPartsConverters.First(p => p.PartType == PartRootType.Head);

        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Head, true, false);
        // Made while the cat's head is still blending in, so it is dropped rather than queued: the
        // event list holds the cat alone, and the cat is what the slot wears in the end.
        c.ChangePlayerPart(PlayerCharType.Owl, PartRootType.Head, false, false);

        Assert.False(head.IsReadyToConvert);
        Assert.True(head.PartTo.GameObject.ActiveSelf);
        Assert.Equal(new[] { (PlayerCharType.Cat, PartRootType.Head, true) }, events);
        Step(world, 1f);
        Assert.True(head.PartFrom.GameObject.ActiveSelf, "the old part is still melting away");
        // Brings the total to 2.1 seconds, just past the two-second blend.
        Step(world, 1.1f);
        Assert.True(head.IsReadyToConvert);
        // False means the next blend starts from PartTo. The owl below therefore arrives on
        // PartFrom and turns the flag true again.
        Assert.False(head.IsForwardConvert);
        Assert.False(head.PartFrom.GameObject.ActiveSelf);
        Assert.Equal(PlayerCharType.Cat, c.WornType(PartRootType.Head));
        // Weight and progress must be back at zero, or the next blend would begin partly melted.
        Assert.Equal(0f, head.PartTo.CachedSkinnedRenderer.BlendWeight);
        Assert.Equal(0f, head.BlendProgress);

        c.ChangePlayerPart(PlayerCharType.Owl, PartRootType.Head, false, false);
        Step(world, 2.1f);
        Assert.Equal(PlayerCharType.Owl, c.WornType(PartRootType.Head));
        Assert.True(head.IsForwardConvert);
    }

    /// <summary>
    /// After one blend the visible object is PartTo. An instant change that dressed PartFrom
    /// regardless would alter a hidden object and leave the cat on show.
    /// </summary>
    [Fact]
    public void An_instant_change_after_a_blend_dresses_the_part_on_show()
    {
        var c = NewCharacter();
        var head = c.PlayersPartsConverters.First(p => p.PartType == PartRootType.Head);
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Head, true, false);
        Step(c.World, 2.1f);
        Assert.Same(head.PartTo, head.Shown);

        c.ChangePlayerPart(PlayerCharType.Owl, PartRootType.Head, true, true);

        Assert.Equal(PlayerCharType.Owl, c.WornType(PartRootType.Head));
        Assert.True(head.IsReadyToConvert);
    }

    /// <summary>
    /// The bone's scale blends along with the part. Halfway, X must lie strictly between 1 and the
    /// target 1.08, which rules out both a late jump and an early one.
    /// </summary>
    [Fact]
    public void Bone_scales_follow_the_part_and_return_to_unit_size_without_overrides()
    {
        var c = NewCharacter();
        var spine = c.Body!.Rig[PartType.Spine3]!;

        c.ChangePlayerPart(PlayerCharType.Huga, PartRootType.Torso, true, false);
        Step(c.World, 1f);
        Assert.InRange(spine.LocalScale.X, 1.001f, 1.079f);
        Step(c.World, 1.2f);
        Assert.Equal(new Vector3(1.08f, 1f, 1.08f), spine.LocalScale);

        // The cat's torso sets no scale for this bone, so the scale has to be led back to one;
        // otherwise the last monster's width would stay on.
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Torso, true, false);
        Step(c.World, 2.2f);
        Assert.Equal(Vector3.One, spine.LocalScale);
    }

    /// <summary>
    /// None has no configuration. The request must end before it raises an event or occupies the
    /// converter, since a converter left busy would ignore later doors.
    /// </summary>
    [Fact]
    public void A_monster_without_a_catalogue_entry_changes_nothing()
    {
        var c = NewCharacter();
        var events = 0;
        c.World.Events.Hear<PlayerPartChanged>(_ => events++);

        c.ChangePlayerPart(PlayerCharType.None, PartRootType.Head, true, false);

        Assert.Equal(0, events);
        Assert.True(c.PlayersPartsConverters[0].IsReadyToConvert);
    }

    /// <summary>
    /// Neither repair is followed by a Step, so both have to leave the slot in its final state by
    /// themselves.
    /// </summary>
    [Fact]
    public void The_bestiary_repairs_finish_a_conversion_at_once()
    {
        var c = NewCharacter();
        var head = c.PlayersPartsConverters.First(p => p.PartType == PartRootType.Head);
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Head, true, false);

        // Called just after the blend began. It lands in the same state as a finished blend:
        // PartTo shown, PartFrom hidden and the direction turned.
        head.UnlockedPartsFix();

        Assert.True(head.IsReadyToConvert);
        Assert.False(head.IsForwardConvert);
        Assert.True(head.PartTo.GameObject.ActiveSelf);
        Assert.False(head.PartFrom.GameObject.ActiveSelf);
        Assert.Equal(PlayerCharType.Cat, c.WornType(PartRootType.Head));

        // The video unlock shows the other object dressed as the one it replaces.
        head.UnlockVideoPartFix();
        Assert.True(head.IsForwardConvert);
        Assert.True(head.PartFrom.GameObject.ActiveSelf);
        Assert.Same(head.PartTo.CachedSkinnedRenderer.Mesh, head.PartFrom.CachedSkinnedRenderer.Mesh);
    }

    /// <summary>
    /// Gender 0 asks for the girl look and 1 for the standard one. The head stays the plain
    /// monster's and follows the setting; the torso becomes a cat's and must use the ordinary mesh
    /// in both rows.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_girl_look_dresses_only_the_plain_monster_in_its_girl_parts(int gender, bool girl)
    {
        // The gender is written into the save before the host starts, so it is already there when
        // the character is first dressed.
        var host = ProgressHost.Start(save: s => s.SetInt(UpgradeManager.GenderKey, gender));
        var c = CharacterTemplate.Player.Instantiate(host.World).GetComponent<PlayersCharacter>()!;
        c.InstantPartsChange();
        // An instant change dresses the object on show, still PartFrom here, which is why the
        // torso's mesh is read from PartFrom below.
        c.ChangePlayerPart(PlayerCharType.Cat, PartRootType.Torso, true, true);

        var plain = ProgressHost.Upgrades(host).GetCharConfig(PlayerCharType.Default)!.GetPart(PartRootType.Head)!;
        var head = c.PlayersPartsConverters.First(p => p.PartType == PartRootType.Head).PartFrom.CachedSkinnedRenderer.Mesh;
        Assert.Same(girl ? plain.girlMesh : plain.partMesh, head);
        var torso = c.PlayersPartsConverters.First(p => p.PartType == PartRootType.Torso).PartFrom.CachedSkinnedRenderer.Mesh;
        Assert.Same(ProgressHost.Upgrades(host).GetCharConfig(PlayerCharType.Cat)!.GetPart(PartRootType.Torso)!.partMesh, torso);
    }

    /// <summary>
    /// The step limit is the number of monsters plus ten, so a studio that needed two frames for
    /// each would run out of time.
    /// </summary>
    [Fact]
    public void The_portrait_studio_paints_one_monster_a_frame_then_switches_off()
    {
        var host = ProgressHost.Start();
        var studio = host.Get<PortraitStudio>();
        var configs = ProgressHost.Upgrades(host).PartsData.ConfigData;

        Assert.True(host.RunUntil(() => studio.Pending == 0, configs.Count + 10));

        Assert.All(configs, c => Assert.True(c.charUISprite!.IsRendered, $"{c.type} painted"));
        Assert.True(ProgressHost.Upgrades(host).GetCharConfig(PlayerCharType.Default)!.girlUISprite!.IsRendered);
        Assert.Equal(0, host.World.Services.Log.ErrorCount);
    }

    /// <summary>
    /// Tens and units come back separately: 42 gives 4 and 2, while 7 gives 0 and 7, so both digit
    /// places are always filled.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7)]
    [InlineData(42, 4, 2)]
    public void Suit_number_digits_show_a_leading_zero(int n, int tens, int units) =>
        Assert.Equal((tens, units), SuitNumber.Digits(n));

    private static void Step(ChimeraRun.Engine.Scene.World world, float seconds) => DressedCharacter.Step(world, seconds);
}
