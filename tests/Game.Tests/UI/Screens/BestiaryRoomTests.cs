/*
 * Drives the monster display room of the bestiary in a real game world that moves only when the
 * test steps it. One test follows the room's character through generation, two full
 * transformations and the growth of one won part, reading after each what the body slots wear. The
 * other looks at the pose choice when a single finish dance is left. A transformation takes many
 * steps, so the checks on its result wait on IsCharacterConvertReady first.
 */
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.Bestiary;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Tests.UI.Screens;

[Collection("World")]
public sealed class BestiaryRoomTests
{
    /// <summary>
    /// Tells whose part a slot shows by looking up the mesh its renderer holds now, so it checks
    /// the picture rather than the ownership data. A slot without a mesh gives None, which differs
    /// from the Dummy of a placeholder.
    /// </summary>
    private static PlayerCharType Shown(ScreensHost g, BestiaryRoom room, PartRootType slot)
    {
        var conv = room.Character!.PlayersPartsConverters.First(c => c.PartType == slot);
        var mesh = conv.Shown.CachedSkinnedRenderer.Mesh;
        return mesh == null ? PlayerCharType.None : g.Upgrades.PartsData.TypeOf(mesh);
    }

    [Fact]
    public void Owned_slots_wear_the_monster_the_rest_grey_and_a_transformation_waits_for_the_last_to_finish()
    {
        var g = new ScreensHost();
        var room = BestiaryRoom.Create(g.Host.World, BestiaryRoom.ShopFraming);
        g.Host.Step();
        room.GenerateCharacter(PlayerCharType.Reptiloid);
        // The built-in start parts of the reptiloid are its head and torso.
        Assert.Equal(PlayerCharType.Reptiloid, Shown(g, room, PartRootType.Head));
        Assert.Equal(PlayerCharType.Reptiloid, Shown(g, room, PartRootType.Torso));
        foreach (var slot in new[] { PartRootType.ArmLeft, PartRootType.ArmRight, PartRootType.LegLeft, PartRootType.LegRight })
            Assert.Equal(PlayerCharType.Dummy, Shown(g, room, slot));

        room.TransformCharacter(g.Upgrades.GetCharConfig(PlayerCharType.Default)!);
        Assert.False(room.IsCharacterConvertReady());
        // Asked again mid-way: nothing changes, the first transformation goes on.
        room.TransformCharacter(g.Upgrades.GetCharConfig(PlayerCharType.Reptiloid)!);
        Assert.Equal(PlayerCharType.Default, room.CharType);
        Assert.True(g.Host.RunUntil(room.IsCharacterConvertReady, 240));
        Assert.All(UpgradeManager.FullBody, s => Assert.Equal(PlayerCharType.Default, Shown(g, room, s)));
        room.TransformCharacter(g.Upgrades.GetCharConfig(PlayerCharType.Reptiloid)!);
        // CharType changes as soon as a call is accepted, before the body has finished changing.
        // That makes it the quick sign that this call was taken, while the one made mid-way was
        // ignored.
        Assert.Equal(PlayerCharType.Reptiloid, room.CharType);

        // A part just won grows where its placeholder stood.
        Assert.True(g.Host.RunUntil(room.IsCharacterConvertReady, 240));
        // Ownership is recorded first; the room call after it only plays the change on the
        // character.
        g.Upgrades.UnlockNewCharPart(PlayerCharType.Reptiloid, PartRootType.LegLeft, SourceType.Ads, false);
        room.UnlockNewPartWithAds(PlayerCharType.Reptiloid, PartRootType.LegLeft);
        Assert.True(g.Host.RunUntil(room.IsCharacterConvertReady, 240));
        Assert.Equal(PlayerCharType.Reptiloid, Shown(g, room, PartRootType.LegLeft));
        Assert.Equal(PlayerCharType.Dummy, Shown(g, room, PartRootType.LegRight));
        Assert.Equal(0, g.Host.Services.Log.ErrorCount);
    }

    [Fact]
    public void With_one_dance_the_second_choice_is_the_shop_stance()
    {
        var g = new ScreensHost();
        var dances = g.Host.Get<PlayerController>()._playerFinishDances;
        // Keeps the first dance only. The list must hold at least one entry, as an empty one would
        // make the count negative and throw.
        dances.RemoveRange(1, dances.Count - 1);
        var room = BestiaryRoom.Create(g.Host.World, BestiaryRoom.CardFraming);
        g.Host.Step(2);
        Assert.Equal(dances[0], room.Character!.PrevState);
        Assert.Equal(AnimatorState.InShop, room.Character.GetNextState());
        // Asking for the next state leaves PrevState as it was.
        Assert.Equal(dances[0], room.Character.PrevState);
    }
}
