using ChimeraRun.Engine;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// One portrait slot of the characters tab. An owned monster shows its portrait, in grey while
/// parts are still missing; a monster not started shows as a dark silhouette under a padlock.
/// Selecting a complete monster makes it the one the player plays.
/// </summary>
public sealed class CharSelectItem : ShopItemBase
{
    private UpgradeManager _upgrades = null!;
    private SoundManager _sound = null!;

    public const string LockSprite = "UiShopCharacterLock";
    private static readonly Color Silhouette = new(0.1f, 0.07f, 0.2f, 1f);

    /// <summary>What the tab's builder made for this slot.</summary>
    public CharSelectItemView View { get; private set; } = null!;

    public PartsConfigData? CurrentConfig { get; private set; }
    public Action? OnClick;

    public bool IsUnlocked => CurrentConfig != null && _upgrades.IsCharUnlocked(CurrentConfig.type);

    public bool IsFullyUnlocked => CurrentConfig != null && _upgrades.IsCharFullyUnlocked(CurrentConfig.type);

    public bool IsSelected => View.selector.GameObject.ActiveSelf;

    /// <summary>
    /// The tab fills its slots while it is still inactive, before any slot wakes, so a slot takes
    /// its managers here, when the builder hands it its objects.
    /// </summary>
    public void Bind(CharSelectItemView view)
    {
        View = view;
        _upgrades = Require<UpgradeManager>();
        _sound = Require<SoundManager>();
    }

    public void SetDefaults(PartsConfigData config)
    {
        CurrentConfig = config;
        CheckIcon();
    }

    /// <summary>Shows the portrait as the collection stands: full colour, grey while incomplete, a silhouette while locked.</summary>
    public void CheckIcon()
    {
        if (CurrentConfig == null) return;
        var v = View;
        var portrait = _upgrades.GetCharSprite(CurrentConfig);
        var unlocked = IsUnlocked;
        var full = IsFullyUnlocked;
        v.charImage.Texture = portrait?.Texture;
        v.charImage.Grayscale = unlocked && !full;
        v.charImage.Color = unlocked ? Color.White : Silhouette;
        v.lockImage.GameObject.SetActive(!unlocked);
        v.newMark.GameObject.SetActive(unlocked && ShopNoticeFlags.Of(World).IsFresh(CurrentConfig.type));
        v.charImageBack.Color = unlocked ? UiPalette.Purple : UiPalette.Night;
        v.nameText.Content = unlocked ? CurrentConfig.type.ToString().ToUpperInvariant() : "???";
        var owned = _upgrades.GetUnlockedParts(CurrentConfig.type)?.partRootTypes.Count ?? 0;
        v.partsText.GameObject.SetActive(unlocked && !full);
        v.partsText.Content = owned + "/" + UpgradeManager.FullBodyCount;
    }

    public override void SelectItem(bool select)
    {
        View.selector.GameObject.SetActive(select);
        if (!select || !IsFullyUnlocked) return;
        var upgrades = _upgrades;
        switch (PlayerController.PlayType(World))
        {
            case CharPlayType.AllChars:
                upgrades.CurrentChar = CurrentConfig!.type;
                break;
            case CharPlayType.CollectSelected:
                upgrades.LastPickedChar = CurrentConfig!.type;
                break;
        }
    }

    /// <summary>The portrait's press: the click, then the tab decides.</summary>
    public void OnItemClicked()
    {
        _sound.PlayButtonClick();
        OnClick?.Invoke();
    }
}
