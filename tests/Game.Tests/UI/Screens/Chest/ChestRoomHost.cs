using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.Chest;

namespace ChimeraRun.Game.Tests.UI.Screens.Chest;

/// <summary>The real game taken through a won level with three keys and into the chest room.</summary>
internal sealed class ChestRoomHost
{
    public const int LevelReward = 17;

    public ChestRoomHost(string? configJson = null, int roomsBefore = 0, bool completeChestMonsters = false, string? dataDir = null)
    {
        G = new ScreensHost(4, configJson, dataDir);
        if (roomsBefore > 0) G.Host.World.Services.Settings.SetInt(ChestsScreen.TotalChestRoomsKey, roomsBefore);
        if (completeChestMonsters)
            foreach (var c in ChestRewards.Candidates(Upgrades))
                foreach (var slot in UpgradeManager.FullBody)
                    if (Upgrades.GetUnlockedParts(c)?.partRootTypes.Contains(slot) != true)
                        Upgrades.UnlockNewCharPart(c, slot, SourceType.Free, false);
        Wallet.TotalKeys = 3;
        G.WinRun(run => run.FinalRewardPoints = LevelReward);
        // The player declines the rating the screen asks for past the first levels.
        var popups = G.Host.World.GetSingleton<GUIPopupManager>()!;
        if (popups.IsAnyPopupActive) popups.CloseCurrentPopup();
        G.Seconds(0.5f);
        G.Congrat.OnNextBtnClicked();
        G.Seconds(1.5f);
        G.Congrat.OnNextBtnClicked();
        Assert.True(G.Host.RunUntil(() => G.Screens.CurrentScreenId == ScreenId.Chests && !G.Screens.IsInTransition, 300), "no chest room");
    }

    public ScreensHost G { get; }
    public ChestsScreen Room => (ChestsScreen)G.Screens.GetScreenById(ScreenId.Chests)!;
    public PlayerManager Wallet => G.Wallet;
    public UpgradeManager Upgrades => G.Upgrades;
    public List<ChestItem> Chests => Room._generatedItems;

    public ChestItem? PartChest => Chests.Find(c => c.CurrentReward!.type == ChestRewardType.CharPart);

    /// <summary>A closed chest that holds money (or any closed one when <paramref name="money"/> is false).</summary>
    public ChestItem Closed(bool money = true) =>
        Chests.First(c => !c.IsOpened && (!money || c.CurrentReward!.type == ChestRewardType.Coins));

    /// <summary>A finger tap on the chest, then the time its reward takes to show.</summary>
    public void Open(ChestItem chest)
    {
        G.Press(chest.GetComponent<Engine.UI.RectTransform>()!);
        G.Seconds(1.5f);
    }

    public int OwnedParts(PlayerCharType type) => Upgrades.GetUnlockedParts(type)?.partRootTypes.Count ?? 0;
}
