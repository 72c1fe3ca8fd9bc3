/*
 * Checks how worn parts add movement of their own to the playing clip: the clip's name picks a
 * mood, and a part's accent bends the bones of its own slot. The pose tests dress characters
 * through DressedCharacter, play a clip from the animation table, step the world and read the rig.
 * One compares two characters under the same clip, the other compares a single character with
 * itself at two moments.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class MotionAccentsTests
{
    [Theory]
    [InlineData("Run", AccentMood.Run)]
    [InlineData("RunGirl", AccentMood.Run)]
    [InlineData("LabDestroyWalk", AccentMood.Run)]
    [InlineData("DanceWin3", AccentMood.Dance)]
    [InlineData("Cheering2", AccentMood.Dance)]
    [InlineData("InShop", AccentMood.Dance)]
    [InlineData("Idle", AccentMood.Idle)]
    [InlineData("BeforeStartGirl", AccentMood.Idle)]
    [InlineData("BattleStance", AccentMood.Idle)]
    [InlineData("AttackRH3", AccentMood.None)]
    [InlineData("Jump", AccentMood.None)]
    [InlineData(null, AccentMood.None)]
    public void The_clip_playing_sets_the_mood_of_the_accents(string? clip, AccentMood mood) =>
        Assert.Equal(mood, MotionAccents.MoodOf(clip));

    [Fact]
    public void Parts_bring_their_monsters_way_of_moving_to_their_own_slot_only()
    {
        var plain = DressedCharacter.New();
        var world = plain.World;
        var crab = CharacterTemplate.Player.Instantiate(world).GetComponent<PlayersCharacter>()!;
        crab.InstantPartsChange();
        crab.ChangePlayerPart(PlayerCharType.Crab, PartRootType.ArmLeft, true, true);
        var run = PlayerAnimationTable.Build().First(r => r._state == AnimatorState.Run)._clip;
        // Both characters start the same clip from its beginning in one world, so they stay in
        // time with each other and a difference in a bone comes from the crab part.
        foreach (var c in new[] { plain, crab })
            c.GameObject.GetComponentInChildren<Animator>()!.CrossFade(run, 0f, 0, FadeMode.FromStart);

        DressedCharacter.Step(world, 1f);

        Assert.Equal(AccentMood.Run, crab.GameObject.GetComponentInChildren<MotionAccents>()!.Mood);
        Assert.True(Angle(plain, crab, PartType.LArm) > 15f, "the crab's claw is held out");
        Assert.True(Angle(plain, crab, PartType.RArm) < 0.5f, "the plain right arm moves with the clip alone");
        Assert.True(Angle(plain, crab, PartType.Head) < 0.5f);
    }

    [Fact]
    public void A_held_accent_does_not_build_up_on_bones_the_clip_leaves_alone()
    {
        var c = DressedCharacter.New();
        c.ChangePlayerPart(PlayerCharType.Mummy, PartRootType.ArmLeft, true, true);
        c.GameObject.GetComponentInChildren<Animator>()!.CrossFade(PlayerAnimationTable.Build().First(r => r._state == AnimatorState.Idle)._clip, 0f, 0, FadeMode.FromStart);
        var rig = c.Body!.Rig;

        // Two seconds give the pose time to settle. If the accent were added each frame to the
        // previous frame's result, the four further seconds would show the arm drifting.
        DressedCharacter.Step(c.World, 2f);
        var reach = Ahead(c, rig[PartType.LHand]!.Position) - Ahead(c, rig[PartType.LArm]!.Position);
        DressedCharacter.Step(c.World, 4f);
        var later = Ahead(c, rig[PartType.LHand]!.Position) - Ahead(c, rig[PartType.LArm]!.Position);

        Assert.True(reach > 0.15f, $"a mummy holds its arm out in front ({reach})");
        Assert.InRange(later, reach - 0.05f, reach + 0.05f);
    }

    /// <summary>
    /// Measures how far a point lies ahead of the character along the rig root's facing. Taking the
    /// arm's value from the hand's cancels the character's own position.
    /// </summary>
    private static float Ahead(PlayersCharacter c, Vector3 p) => Vector3.Dot(p - c.Transform.Position, c.Body!.Rig.Root.Forward);

    private static float Angle(PlayersCharacter a, PlayersCharacter b, PartType bone)
    {
        var qa = a.Body!.Rig[bone]!.LocalRotation;
        var qb = b.Body!.Rig[bone]!.LocalRotation;
        // The dot of two unit quaternions is the cosine of half the angle between them, so 0.5
        // means 120 degrees. Abs treats q and -q as the same rotation, and the cap at 1 keeps
        // rounding from making Acos return NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(qa, qb)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
