/*
 * Checks the popup that hands out a monster part, reached either by winning with a full progress
 * bar or by opening it with arguments. The helpers set how many of the six slots a monster owns,
 * open the popup and wait for it to settle, and press its plain claim. The part is granted while
 * the popup opens, so the tests compare ownership before and after opening and then make sure that
 * claiming adds nothing. Closing the popup lets the level complete screen go on.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using States = ChimeraRun.Game.UI.Screens.Complete.CongratScreen.CongratStates;
using ChimeraRun.Game.UI.Screens.NewPart;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.UI.Screens;

[Collection("World")]
public sealed class NewPartPopupTests
{
    /// <summary>Presses the popup's claim once it is up and waits for it to be gone.</summary>
    internal static void Claim(ScreensHost g)
    {
        // Waits for the popup first, since a press during its slide could miss the button.
        var p = Up(g);
        Assert.True(p.View._simplecClaimBtn!.GameObject.ActiveInHierarchy, "no plain claim to press");
        g.Press(p.View._simplecClaimBtn);
        // Another popup may follow straight away, so the wait is for this type to be gone and not
        // for an empty popup layer.
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup is not NewPartPopup && !g.Popups.IsInTransition, 120), "the popup did not close: " + g.Popups.CurrentPopup?.Id);
    }

    private static NewPartPopup Up(ScreensHost g)
    {
        // CurrentPopup can already be set while its object is inactive or sliding, hence the three
        // conditions.
        Assert.True(g.Host.RunUntil(() => g.Popups.CurrentPopup is NewPartPopup { GameObject.ActiveSelf: true } && !g.Popups.IsInTransition, 120), "the new part popup did not come up");
        return (NewPartPopup)g.Popups.CurrentPopup!;
    }

    private static NewPartPopup Open(ScreensHost g, NewPartPopupArgs? args)
    {
        // Null args are passed on as they are; an empty args object asks for the progress reward,
        // and one with a monster and a slot asks for that part.
        g.Popups.ShowPopupWithId(PopupId.NewPartPopup, args);
        return Up(g);
    }

    /// <summary>Gives <paramref name="monster"/> its first <paramref name="owned"/> slots, or takes it out of the collection for 0.</summary>
    private static void Own(ScreensHost g, PlayerCharType monster, int owned)
    {
        // The monster's old entry is dropped before a new one is added, so it never appears twice.
        // The list is replaced as a whole.
        var list = g.Upgrades.UnlockedChars.Where(e => e.charType != monster).ToList();
        // Slots are taken in FullBody order, so FullBody[owned] is the first one missing. The copy
        // keeps later grants out of the shared FullBody list.
        if (owned > 0) list.Add(new CharWithPartRoots { charType = monster, partRootTypes = UpgradeManager.FullBody.Take(owned).ToList() });
        g.Upgrades.UnlockedChars = list;
    }

    /// <summary>
    /// A monster that is not in the collection counts as 0 parts.
    /// </summary>
    private static int Owned(ScreensHost g, PlayerCharType monster) => g.Upgrades.GetUnlockedParts(monster)?.partRootTypes.Count ?? 0;

    [Fact]
    public void A_full_bar_opens_the_popup_which_grants_one_part_once_persists_it_and_lets_the_screen_go_on()
    {
        var dir = Directory.CreateTempSubdirectory("newpart-").FullName;
        try
        {
            var g = new ScreensHost(4, dataDir: dir);
            // Asks which monster the bar will pay out to, so the test can prepare that one.
            var monster = g.Upgrades.NextPartToUnlock_Mutagens()!.type;
            Own(g, monster, 2);
            // Together with the 30 already on the bar, these mutagens are enough to fill it at the
            // win.
            g.Host.Get<PlayerManager>().Mutagens = 150;
            g.Upgrades.NextPartProgress = 30;
            g.WinRun();
            var p = Up(g);
            Assert.Equal(States.GetNewPart, g.Congrat.CurrentState);
            // The third part is there before any press; the claim below must leave the count at 3.
            Assert.Equal(3, Owned(g, monster));
            Assert.Contains(p.GrantedPart, g.Upgrades.GetUnlockedParts(monster)!.partRootTypes);
            Assert.Equal(0, g.Upgrades.NextPartProgress);
            Assert.Equal(NewPartPopup.NewPartText, p.View._labelText!.Content);
            Assert.Equal(monster.ToString().ToUpperInvariant(), p.View._monsterName!.Content);
            // The monster's live picture is on show.
            Assert.NotNull(p.View._roomRTImage!.Texture);
            Assert.Same(p.View._roomRTImage.Texture, p.roomInst!.Camera!.Target);
            Assert.Equal(monster, p.roomInst.CharType);

            // Held on to from before the claim, so that its destruction can be checked once the
            // popup is gone.
            var room = p.roomInst;
            Claim(g);
            Assert.Equal(States.Claim, g.Congrat.CurrentState);
            Assert.True(room.GameObject.IsDestroyed, "the room stays after the popup");
            Assert.Equal(3, Owned(g, monster));
            Assert.Equal(1, g.Count("trackItem"));
            g.Congrat.OnNextBtnClicked();
            g.UntilNextLevel();
            Assert.Equal(3, Owned(g, monster));

            // A second game on the same folder sees only what was saved, which proves that both
            // the part and the emptied bar were written.
            var again = new ScreensHost(dataDir: dir);
            Assert.Equal(3, Owned(again, monster));
            Assert.Equal(0, again.Upgrades.NextPartProgress);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// A body has six slots and opening grants one: 5 becomes 6 and is complete, 4 becomes 5 with
    /// one left to offer, and 0 becomes 1 with five still missing.
    /// </summary>
    [Theory]
    [InlineData(5, NewPartPopup.NewMonsterText, false)]   // the sixth completes it: nothing left to offer
    [InlineData(4, NewPartPopup.NewPartText, true)]       // one short after the grant: the last one for a video
    [InlineData(0, NewPartPopup.NewPartText, false)]      // not started: its first part, no offer
    public void The_progress_reward_grants_one_missing_part_and_offers_the_last_one(int owned, string title, bool offer)
    {
        var g = new ScreensHost(configJson: "{\"noThxDelay\": 2}");
        var monster = g.Upgrades.NextPartToUnlock_Mutagens()!.type;
        Own(g, monster, owned);
        // Copied before the popup opens, because the grant changes the stored list and the new
        // part would otherwise seem to have been there already.
        var before = g.Upgrades.GetUnlockedParts(monster)?.partRootTypes.ToList() ?? [];
        var p = Open(g, new NewPartPopupArgs());
        Assert.Equal(owned + 1, Owned(g, monster));
        Assert.DoesNotContain(p.GrantedPart, before);
        Assert.Equal(title, p.View._labelText!.Content);
        // The plain claim and the video offer exclude each other: exactly one of them is active.
        Assert.Equal(!offer, p.View._simplecClaimBtn!.GameObject.ActiveSelf);
        Assert.Equal(offer, p.View._videoWaitLastPart!.GameObject.ActiveSelf);
        Assert.False(p.View._noThxRoot!.GameObject.ActiveSelf);
        if (!offer)
        {
            Assert.Equal(PartRootType.None, p.LastPartRootType);
            return;
        }
        // Single throws unless exactly one slot is missing, so this also confirms the state that
        // allows the offer.
        var last = UpgradeManager.FullBody.Single(s => !g.Upgrades.GetUnlockedParts(monster)!.partRootTypes.Contains(s));
        Assert.Equal(last, p.LastPartRootType);
        // Just past the configured delay of 2 seconds; the button was still hidden when the popup
        // opened.
        g.Seconds(2.2f);
        Assert.True(p.View._noThxRoot.GameObject.ActiveSelf, "no thanks shows after its delay");

        // The video plays while the host is stepped, so the part arrives some steps after the
        // click. The popup then turns into the finished-monster state, with the plain claim back.
        p.OnGetLastPartClick();
        Assert.True(g.Host.RunUntil(() => Owned(g, monster) == 6, 400), "the video did not grant the last part");
        Assert.Equal(NewPartPopup.NewMonsterText, p.View._labelText.Content);
        Assert.True(p.View._simplecClaimBtn.GameObject.ActiveSelf);
        Assert.False(p.View._videoWaitLastPart.GameObject.ActiveSelf);
        Assert.False(p.View._noThxRoot.GameObject.ActiveSelf);
        // One item is reported for the part granted on opening and one for the part from the
        // video.
        Assert.Equal(2, g.Count("trackItem"));
    }

    [Theory]
    [InlineData(1, 4, true)]    // the chest's part leaves one missing: offered
    [InlineData(0, 4, false)]   // the offer after a chest is off
    [InlineData(1, 2, false)]   // two still missing: nothing to offer
    public void A_chest_part_is_the_given_slot_and_offers_the_last_one_only_when_on(int chestLastPartOn, int owned, bool offer)
    {
        var g = new ScreensHost(configJson: "{\"chestLastPartOn\": " + chestLastPartOn + "}");
        var monster = g.Upgrades.NextPartToUnlock_Mutagens()!.type;
        Own(g, monster, owned);
        // The first slot the monster lacks, because Own fills them in order.
        var slot = UpgradeManager.FullBody[owned];
        var p = Open(g, new NewPartPopupArgs { selectedChar = monster, selectedPart = slot, selectedSource = SourceType.Ads });
        Assert.Equal(slot, p.GrantedPart);
        Assert.Equal(owned + 1, Owned(g, monster));
        Assert.Equal(offer, p.View._videoWaitLastPart!.GameObject.ActiveSelf);
        Assert.Equal(!offer, p.View._simplecClaimBtn!.GameObject.ActiveSelf);
        // The picture is the monster itself, as the chest's prize shows it: no plain figure in the slots still missing.
        var config = g.Upgrades.GetCharConfig(monster)!;
        // Goes over every slot, the missing ones included: with 4 owned and 1 granted, the sixth
        // must show the monster's own mesh too.
        foreach (var conv in p.roomInst!.Character!.PlayersPartsConverters)
            Assert.Same(g.Upgrades.GetPartMesh(monster, config.GetPart(conv.PartType)!), conv.PartFrom.CachedSkinnedRenderer.Mesh);
    }

    [Theory]
    [InlineData("", true)]                                  // another monster still misses a part: it gets the reward
    [InlineData(", \"charactersList\": \"[[1,2]]\"", false)]   // nothing is missing anywhere: the bar is spent, nothing is claimed
    public void A_full_bar_whose_pick_has_nothing_left_to_give_is_cleared_and_shows_no_stale_title(string pages, bool granted)
    {
        var g = new ScreensHost(4, "{\"showRateAfter\": 100, \"unlockFirstChars\": \"[2]\"" + pages + "}");
        // A first grant leaves its title on the popup.
        Open(g, new NewPartPopupArgs { selectedChar = PlayerCharType.Cat, selectedPart = PartRootType.Head });
        Claim(g);
        // Huga counts as incomplete (one slot stored twice) yet has nothing left to give.
        Own(g, PlayerCharType.Huga, 6);
        // Makes seven entries for six different slots, so a count of entries does not match a full
        // body although no slot is missing.
        g.Upgrades.GetUnlockedParts(PlayerCharType.Huga)!.partRootTypes.Add(PartRootType.Head);
        g.Upgrades.NextPartProgress = 100;
        // Counted after the duplicate was added, so the comparison below shows only what the popup
        // grants.
        var parts = g.Upgrades.AllCollectedParts();

        g.WinRun();
        var p = Up(g);
        Assert.Equal(granted, p.GrantedPart != PartRootType.None);
        Assert.Equal(parts + (granted ? 1 : 0), g.Upgrades.AllCollectedParts());
        // With nothing granted the title must be empty, not the one left by the Cat part shown
        // earlier.
        Assert.Equal(granted ? NewPartPopup.NewPartText : "", p.View._labelText!.Content);
        // The bar is spent in both cases; if it stayed full, the next win would open the popup
        // again.
        Assert.Equal(0, g.Upgrades.NextPartProgress);
        Claim(g);
        g.Congrat.OnNextBtnClicked();
        g.UntilNextLevel();

        // The bar starts over: the next win brings no popup.
        g.WinRun(run => run.FinishType = SequenceName.MonsterPoints);
        // Checked right after the win, when a bar that had stayed full would already have brought
        // the popup.
        Assert.False(g.Popups.IsAnyPopupActive);
        Assert.Equal(States.Claim, g.Congrat.CurrentState);
    }

    [Fact]
    public void A_chest_request_without_a_slot_grants_nothing_and_closes_once_without_a_callback()
    {
        var g = new ScreensHost();
        var monster = g.Upgrades.NextPartToUnlock_Mutagens()!.type;
        Own(g, monster, 2);
        // A monster without a slot is no valid request: the popup still opens, but it logs the
        // error, grants nothing and keeps the plain claim so the player can leave.
        var p = Open(g, new NewPartPopupArgs { selectedChar = monster });
        Assert.Equal(2, Owned(g, monster));
        Assert.Equal(PartRootType.None, p.GrantedPart);
        Assert.Contains(g.Host.Services.Log.Entries, e => e.Text == NewPartPopup.WrongUnlock);
        Assert.True(p.View._simplecClaimBtn!.GameObject.ActiveSelf);
        // The args carry no OnClosePopup, so closing must also work without a continuation.
        Claim(g);
        Assert.Equal(0, g.Count("trackItem"));
    }

    [Fact]
    public void Closing_calls_the_continuation_exactly_once_however_often_pressed()
    {
        var g = new ScreensHost();
        var calls = 0;
        var p = Open(g, new NewPartPopupArgs { OnClosePopup = () => calls++ });
        // Three presses by two routes with no step between them, so the later ones arrive while
        // the popup is still closing.
        p.OnClosePopupClick();
        p.OnClosePopupClick();
        p.OnNoThxClick();
        // Lets the closing finish, so a second call made at its end would be counted as well.
        g.Seconds(1f);
        Assert.Equal(1, calls);
        Assert.False(g.Popups.IsAnyPopupActive);
    }
}
