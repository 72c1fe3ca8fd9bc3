using System.Collections;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.UI.Screens.Bestiary;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.NewPart;

/// <summary>
/// Grants one body part the moment it shows (the one the mutagen bar earned, or the one a chest
/// gave) and shows the monster wearing it, turning in a little room of its own. When the grant
/// leaves the monster one part short, that last part is offered for a video, with a way out
/// after a moment; otherwise a plain claim closes it.
/// </summary>
public sealed class NewPartPopup : GUIPopup
{
    private UpgradeManager _upgrades = null!;

    public const string NewPartText = "NEW PART UNLOCKED";
    public const string NewPartKey = "newPart_screen_newPart";
    public const string NewMonsterText = "NEW MONSTER UNLOCKED";
    public const string NewMonsterKey = "newPart_screen_newMonster";
    public const string WrongUnlock = "smth wrong in unlock popup";
    private const int DefaultWidth = 584;
    private const int DefaultHeight = 784;

    public NewPartPopupView View { get; private set; } = null!;

    public NewPartPopupArgs? _args;
    public BestiaryRoom? roomInst;
    public RenderTexture? roomRT;
    private TaskHandle? frameTask;

    public PlayerCharType LastPartPlayerType { get; private set; } = PlayerCharType.None;
    public PartRootType LastPartRootType { get; private set; } = PartRootType.None;

    /// <summary>The slot this showing granted; <c>None</c> when nothing could be granted.</summary>
    public PartRootType GrantedPart { get; private set; } = PartRootType.None;

    public void Bind(NewPartPopupView view) => View = view;

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
    }

    public override void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        base.Show(args, immediately, action);
        LastPartPlayerType = PlayerCharType.None;
        LastPartRootType = PartRootType.None;
        GrantedPart = PartRootType.None;
        // The title comes with this showing's grant; the last grant's text must not stay.
        View._labelText.Content = "";
        _args = args as NewPartPopupArgs;
        GenerateRoom();
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        base.Hide(immediately, action);
        frameTask?.Stop();
        frameTask = null;
    }

    // The room goes once the popup is put away after its slide, so the picture stays while it slides out.
    protected override void OnDisable() => DestroyRoom();

    private void GenerateRoom()
    {
        DestroyRoom();
        roomInst = BestiaryRoom.Create(World, BestiaryRoom.CardFraming);
        frameTask = StartTask(WaitForRT(), "newPartRoom");
    }

    private void DestroyRoom()
    {
        frameTask?.Stop();
        frameTask = null;
        if (roomInst != null) World.Destroy(roomInst.GameObject);
        roomInst = null;
        View._roomRTImage.Texture = null;
        roomRT?.Destroy();
        roomRT = null;
    }

    private IEnumerator WaitForRT()
    {
        if (_args != null && (_args.selectedChar != PlayerCharType.None || _args.selectedPart != PartRootType.None)) UnlockSelectedPart(_args);
        else GenerateCharOrPartToUnlock();
        yield return Wait.EndOfFrame;
        var rect = View._roomRTImage.RectTransform.Rect;
        var w = rect is { Width: > 0 } r ? (int)r.Width : DefaultWidth;
        var h = rect is { Height: > 0 } q ? (int)q.Height : DefaultHeight;
        roomRT = new RenderTexture(w, h, "NewPartRoom");
        View._roomRTImage.Texture = roomRT;
        roomInst?.ChangeDisplayRTSize(roomRT);
        Sound.PlaySound(SoundKeys.PopUp, true);
    }

    private UpgradeManager Upgrades => _upgrades;

    private void UnlockSelectedPart(NewPartPopupArgs args)
    {
        var monster = args.selectedChar;
        var slot = args.selectedPart;
        var config = Upgrades.GetCharConfig(monster);
        var entry = Upgrades.GetUnlockedParts(monster);
        if (config == null || slot == PartRootType.None)
        {
            World.Services.Log.Error(WrongUnlock);
            DisplayClaim(true);
            PutInRoom(monster);
            return;
        }
        if (Grant(monster, slot, args.selectedSource, false))
        {
            entry = Upgrades.GetUnlockedParts(monster)!;
            SetTitle(entry.partRootTypes.Count >= config.partDatas.Count);
        }
        // A chest's part may leave the monster one short: the last one can then be offered.
        if (entry != null && Kit.gameConfig.chestLastPartOn == 1) CheckForLastPart(config, entry);
        else DisplayClaim(true);
        PutInRoom(monster);
    }

    private void GenerateCharOrPartToUnlock()
    {
        var config = Upgrades.NextPartToUnlock_Mutagens();
        if (config == null || !HasMissingPart(config))
        {
            World.Services.Log.Error(WrongUnlock);
            config = FirstWithMissingPart();
        }
        if (config == null)
        {
            // Nothing left to give anywhere: the full bar is spent, or it would come back after every win.
            Upgrades.NextPartProgress = 0;
            DisplayClaim(true);
            PutInRoom(PlayerCharType.None);
            return;
        }
        var monster = config.type;
        var entry = Upgrades.GetUnlockedParts(monster);
        if (entry == null)
        {
            var first = config.partDatas[World.Services.Random.Range(0, config.partDatas.Count)].type;
            Grant(monster, first, SourceType.Free, true);
            SetTitle(false);
            DisplayClaim(true);
            PutInRoom(monster);
            return;
        }
        Span<PartRootType> missing = stackalloc PartRootType[config.partDatas.Count];
        var count = 0;
        foreach (var part in config.partDatas)
            if (!entry.partRootTypes.Contains(part.type)) missing[count++] = part.type;
        Grant(monster, missing[World.Services.Random.Range(0, count)], SourceType.Free, true);
        SetTitle(count == 1);
        CheckForLastPart(config, entry);
        PutInRoom(monster);
    }

    /// <summary>Whether the monster's catalogue entry has a part the player does not own.</summary>
    private bool HasMissingPart(PartsConfigData config)
    {
        var entry = Upgrades.GetUnlockedParts(config.type);
        foreach (var part in config.partDatas)
            if (entry == null || !entry.partRootTypes.Contains(part.type)) return true;
        return false;
    }

    /// <summary>When the bar's pick has nothing to give: the first monster of the bar's pages, in page order, that has.</summary>
    private PartsConfigData? FirstWithMissingPart()
    {
        var pages = Upgrades.PlayerCharactersList;
        for (var i = 0; i < pages.Count; i++)
        {
            if (Upgrades.IsChestsPage(i)) continue;
            foreach (var c in pages[i])
                if (Upgrades.GetCharConfig(c) is { } config && HasMissingPart(config)) return config;
        }
        return null;
    }

    private bool Grant(PlayerCharType monster, PartRootType slot, SourceType source, bool cleanProgress)
    {
        var added = Upgrades.UnlockNewCharPart(monster, slot, source, cleanProgress);
        if (added) GrantedPart = slot;
        return added;
    }

    private void CheckForLastPart(PartsConfigData config, CharWithPartRoots entry)
    {
        if (config.partDatas.Count == entry.partRootTypes.Count + 1)
        {
            LastPartPlayerType = entry.charType;
            foreach (var part in config.partDatas)
            {
                if (entry.partRootTypes.Contains(part.type)) continue;
                LastPartRootType = part.type;
                break;
            }
            if (LastPartRootType != PartRootType.None && Kit.gameConfig.isLastPartPlacementOn == 1)
            {
                DisplayClaim(false);
                View._videoWaitLastPart.CheckPlacement(VaroKitApp.RewardedLastPart);
                return;
            }
        }
        DisplayClaim(true);
    }

    private void PutInRoom(PlayerCharType monster)
    {
        // The monster the part belongs to, whole, as the chest's prize picture shows it: not a grey figure wearing one piece.
        roomInst?.GenerateCharacter(monster, whole: true);
        View._monsterName.Content = monster == PlayerCharType.None ? "" : monster.ToString().ToUpperInvariant();
    }

    private void SetTitle(bool newMonster)
    {
        View._labelText.Content = newMonster ? NewMonsterText.Translate(Kit, NewMonsterKey) : NewPartText.Translate(Kit, NewPartKey);
    }

    /// <summary>Shows the plain claim, or the video offer with its way out after a moment.</summary>
    public void DisplayClaim(bool simpleClaim)
    {
        var noThx = View._noThxRoot;
        Tween.Cancel(noThx);
        noThx.GameObject.SetActive(false);
        View._videoWaitLastPart.GameObject.SetActive(!simpleClaim);
        View._simplecClaimBtn.GameObject.SetActive(simpleClaim);
        if (simpleClaim) return;
        Tween.DelayedCall(noThx, Kit.gameConfig.noThxDelay, () => noThx.GameObject.SetActive(true)).SetUnscaledTime();
    }

    public void OnGetLastPartClick()
    {
        Sound.PlayButtonClick();
        Kit.showRewarded(VaroKitApp.RewardedLastPart, OnLastPartVideoClosed);
    }

    private void OnLastPartVideoClosed(bool rewarded)
    {
        if (!rewarded)
        {
            View._videoWaitLastPart.CheckPlacement(VaroKitApp.RewardedLastPart);
            return;
        }
        if (LastPartPlayerType == PlayerCharType.None || LastPartRootType == PartRootType.None) return;
        Grant(LastPartPlayerType, LastPartRootType, SourceType.Ads, false);
        roomInst?.UnlockNewPartWithAds(LastPartPlayerType, LastPartRootType);
        // The offer is spent: a second reward must not grant it again.
        LastPartPlayerType = PlayerCharType.None;
        LastPartRootType = PartRootType.None;
        DisplayClaim(true);
        SetTitle(true);
    }

    public void OnNoThxClick() => OnClosePopupClick();

    public void OnClosePopupClick()
    {
        Sound.PlayButtonClick();
        var args = _args;
        // Only the first press closes: a second press while it slides out must not run the caller's continuation again.
        if (Popups.CurrentPopup != this) return;
        Popups.CloseCurrentPopup();
        _args = null;
        args?.OnClosePopup?.Invoke();
    }
}
