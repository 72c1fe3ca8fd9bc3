/*
 * Checks what a mutation door gives the player on its green and red sides, how it draws its pair
 * and its layout, and how its variants differ. A test puts part pairs into the run data, makes a
 * door, which takes its pair from there, and then calls InteractWithDoor with true for green or
 * false for red. The part changes come back as events that the constructor has subscribed to, so
 * tests compare that recorded list with the run data.
 */
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Track.Doors;

[Collection("World")]
public sealed class MutateDoorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the scene and the recorded changes
    /// start fresh every time.
    /// </summary>
    private readonly BehaviourScene _scene = BehaviourScene.Start();
    private readonly List<(PlayerCharType c, PartRootType p, bool right)> _changes = new();

    /// <summary>
    /// Field initialisers run before this body, so the scene and the list already exist when the
    /// listener is added.
    /// </summary>
    public MutateDoorTests() => _scene.World.Events.Hear<PlayerPartChanged>(e => _changes.Add((e.CharType, e.Part, e.IsRightPart)));

    private static readonly PlayerCharType Last = CharacterCatalogue.Playable().Last();

    /// <summary>
    /// The pairs must be set before the door is made, since it picks its pair on creation. Each
    /// call replaces the whole list, so the new door can get no other pair. A single part makes a
    /// door with one slot.
    /// </summary>
    private ObstacleMutateDoor Door(params PartRootType[] pair)
    {
        _scene.Data.LevelPartsPairs = [[.. pair]];
        return _scene.Make<ObstacleMutateDoor>(DoorLooks.MutateDoor);
    }

    [Fact]
    public void The_green_side_gives_the_pair_of_the_monster_being_collected_and_a_later_red_side_changes_nothing()
    {
        // Read before the door acts, so the expected values do not depend on anything the door
        // changes.
        var collected = _scene.Data.CollectCharType;
        var door = Door(PartRootType.LegLeft, PartRootType.LegRight);
        var before = _scene.Data.RightPartsCollected;

        door.InteractWithDoor(true);
        // The door is already used up by the green side, so this call must add no change, no count
        // and no red effect.
        door.InteractWithDoor(false);

        Assert.Equal([(collected, PartRootType.LegLeft, true), (collected, PartRootType.LegRight, true)], _changes);
        Assert.Equal(before + 2, _scene.Data.RightPartsCollected);
        Assert.True(door._greenFxRoot!.GameObject.ActiveSelf);
        Assert.False(door._redFxRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_red_side_draws_each_slot_from_that_slots_own_list_but_never_the_part_already_worn()
    {
        // The monster wears the plain runner's parts: the torso's list offers it, and one other.
        _scene.Data.CollectRandomChars =
        [
            new PartsToCollect { rType = PartRootType.Torso, partChars = [PlayerCharType.Default, Last, PlayerCharType.Default] },
            new PartsToCollect { rType = PartRootType.Head, partChars = [Last] },
        ];
        var door = Door(PartRootType.Head, PartRootType.Torso);
        var before = _scene.Data.RightPartsCollected;

        door.InteractWithDoor(false);

        Assert.Equal([(Last, PartRootType.Head, false), (Last, PartRootType.Torso, false)], _changes);
        // Parts from the red side do not count as right ones, so the total stays as it was.
        Assert.Equal(before, _scene.Data.RightPartsCollected);
        Assert.True(door._redFxRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_red_side_whose_list_holds_only_the_worn_part_still_changes_the_slot_visibly()
    {
        // The worn part is read from the character, so the list holds exactly the one choice the
        // door must refuse. The door then has to go outside the list.
        var character = _scene.Host.Get<PlayerController>().CurrentCharacter!;
        var worn = character.WornType(PartRootType.ArmLeft);
        _scene.Data.CollectRandomChars = [new PartsToCollect { rType = PartRootType.ArmLeft, partChars = [worn] }];
        var door = Door(PartRootType.ArmLeft);

        door.InteractWithDoor(false);
        // The event arrives at once, but the character needs some steps before WornType reports
        // the new part.
        _scene.Host.Step(150);

        var given = Assert.Single(_changes).c;
        Assert.NotEqual(worn, given);
        // The replacement must not be the monster being collected either, or the red side would
        // hand out a right part.
        Assert.NotEqual(_scene.Data.CollectCharType, given);
        Assert.Equal(given, character.WornType(PartRootType.ArmLeft));
    }

    [Theory]
    [InlineData(0.3, -2.5f)]
    [InlineData(0.5, -2.5f)]
    [InlineData(0.51, 2.5f)]
    public void The_green_side_stands_left_for_a_draw_up_to_fifty(double draw, float greenX)
    {
        _scene.Data.LevelPartsPairs = [[PartRootType.Head, PartRootType.Torso]];
        // Forces the next two draws before the door is made. Only the second varies between the
        // rows, so it is the one that settles the side: 0.5 still gives left and 0.51 gives right.
        _scene.World.Services.Random.Force(0.0, draw);
        var door = _scene.Make<ObstacleMutateDoor>(DoorLooks.MutateDoor);

        Assert.Equal(greenX, door._greenRoot!.LocalPosition.X, 3);
        Assert.Equal(-greenX, door._redRoot!.LocalPosition.X, 3);
    }

    [Fact]
    public void Only_the_slots_of_the_pair_light_up_on_each_side()
    {
        var door = Door(PartRootType.ArmLeft, PartRootType.ArmRight);
        foreach (var part in door._greenDoorParts)
            Assert.Equal(part.type is PartRootType.ArmLeft or PartRootType.ArmRight, part._part!.SharedMaterial == door._selectedMatGreen);
        foreach (var part in door._redDoorParts)
            Assert.Equal(part.type is PartRootType.ArmLeft or PartRootType.ArmRight, part._part!.SharedMaterial == door._selectedMatRed);
    }

    [Fact]
    public void A_door_with_no_pair_left_switches_itself_off()
    {
        _scene.Data.LevelPartsPairs = [[PartRootType.Head, PartRootType.Torso]];
        // This door takes the only pair off the list, so the next one finds nothing to offer.
        var first = _scene.Make<ObstacleMutateDoor>(DoorLooks.MutateDoor);
        var second = _scene.Make<ObstacleMutateDoor>(DoorLooks.MutateDoor);

        Assert.True(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_door_passed_steps_the_gate_sound_one_pitch_higher()
    {
        var sounds = _scene.Host.Get<SoundManager>();
        // The gate clips are not ready when the scene starts, and their pitches are read next, so
        // the test waits for them first.
        Assert.True(_scene.Host.RunUntil(() => sounds.GetSoundConfig(sounds.gateKey)?.mainClips.Count > 0, 600), "the gate sound was not made");
        var steps = sounds.GetSoundConfig(sounds.gateKey)!.clipPitches.Count;
        Assert.True(steps > 1);
        var start = sounds.currentGatePitch;
        Door(PartRootType.Head, PartRootType.Torso).InteractWithDoor(true);
        Door(PartRootType.ArmLeft, PartRootType.ArmRight).InteractWithDoor(false);

        // Both sides step the pitch, so two doors add 2. The remainder brings a start on the last
        // pitch back to zero first: with 5 pitches, a start of 5 gives 0 + 2, and a start of 1
        // gives 3.
        Assert.Equal((start % steps) + 2, sounds.currentGatePitch);
    }

    [Fact]
    public void The_bonus_door_has_only_its_green_side_and_the_alternative_door_turns_round_instead_of_moving_its_sides()
    {
        // Two pairs are needed because each of the two doors takes one.
        _scene.Data.LevelPartsPairs = [[PartRootType.Head, PartRootType.Torso], [PartRootType.LegLeft, PartRootType.LegRight]];
        // A second draw of 0.9 is above one half, so the sides swap. The alternative door is made
        // first and so gets the forced draws.
        _scene.World.Services.Random.Force(0.0, 0.9);
        var alt = _scene.Make<ObstacleMutateDoorAlt>(DoorLooks.MutateDoorAlt);
        var bonus = _scene.Make<ObstacleMutateDoorBonus>(DoorLooks.MutateDoorBonus);

        // Half a turn can come out as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(Yaw(alt.Transform.LocalRotation)), 1);
        Assert.Equal(180f, MathF.Abs(Yaw(alt._greenChelRoot!.LocalRotation)), 1);
        Assert.Empty(bonus._redDoorParts);
        bonus.InteractWithDoor(false);
        Assert.Empty(_changes);
    }

    /// <summary>
    /// Takes the turn about the vertical axis in degrees, from -180 to 180. For W = 0 and Y = 1 it
    /// computes Atan2(0, -1), which is 180.
    /// </summary>
    private static float Yaw(System.Numerics.Quaternion q) => MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.X * q.X)) * 180f / MathF.PI;
}
