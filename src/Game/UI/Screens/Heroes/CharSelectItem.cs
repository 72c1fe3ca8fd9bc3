using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// One portrait slot of the characters tab. An owned monster shows its portrait, in grey while
/// parts are still missing; a monster not started shows as a dark silhouette under a padlock.
/// Selecting a complete monster makes it the one the player plays.
/// </summary>
public sealed class CharSelectItem : ShopItemBase
{
    private SoundManager _sound = null!;

    public const string LockSprite = "UiShopCharacterLock";
    private static readonly Color Silhouette = new(0.1f, 0.07f, 0.2f, 1f);

    public Image? selector;
    public RawImage? charImage;
    public Image? charImageBack;
    /// <summary>The padlock drawn over a locked monster.</summary>
    public Image? lockImage;
    /// <summary>The monster's name under the portrait.</summary>
    public Text? nameText;
    /// <summary>Parts owned, "n/6", on a monster not complete yet.</summary>
    public Text? partsText;
    /// <summary>The mark on a monster that gained a part since the player last looked.</summary>
    public RectTransform? newMark;
    public Button? button;
    public VideoWait? getByVideo;

    public PartsConfigData? CurrentConfig { get; private set; }
    public Action? OnClick;

    private static UpgradeManager? Upgrades => UpgradeManager.Instance;

    public bool IsUnlocked => CurrentConfig != null && Upgrades?.IsCharUnlocked(CurrentConfig.type) == true;

    public bool IsFullyUnlocked => CurrentConfig != null && Upgrades?.IsCharFullyUnlocked(CurrentConfig.type) == true;

    public bool IsSelected => selector != null && selector.GameObject.ActiveSelf;

    protected override void Awake()
    {
        base.Awake();
        _sound = Require<SoundManager>();
    }

    public void SetDefaults(PartsConfigData config)
    {
        CurrentConfig = config;
        getByVideo?.GameObject.SetActive(false);
        CheckIcon();
    }

    /// <summary>Shows the portrait as the collection stands: full colour, grey while incomplete, a silhouette while locked.</summary>
    public void CheckIcon()
    {
        var upgrades = Upgrades;
        if (CurrentConfig == null || upgrades == null) return;
        var portrait = upgrades.GetCharSprite(CurrentConfig);
        var unlocked = IsUnlocked;
        var full = IsFullyUnlocked;
        if (charImage != null)
        {
            charImage.Texture = portrait?.Texture;
            charImage.Grayscale = unlocked && !full;
            charImage.Color = unlocked ? Color.White : Silhouette;
        }
        lockImage?.GameObject.SetActive(!unlocked);
        newMark?.GameObject.SetActive(unlocked && ShopNoticeFlags.Of(World).IsFresh(CurrentConfig.type));
        if (charImageBack != null) charImageBack.Color = unlocked ? UiPalette.Purple : UiPalette.Night;
        if (nameText != null) nameText.Content = unlocked ? CurrentConfig.type.ToString().ToUpperInvariant() : "???";
        if (partsText != null)
        {
            var owned = upgrades.GetUnlockedParts(CurrentConfig.type)?.partRootTypes.Count ?? 0;
            partsText.GameObject.SetActive(unlocked && !full);
            partsText.Content = owned + "/" + UpgradeManager.FullBodyCount;
        }
    }

    public override void SelectItem(bool select)
    {
        selector?.GameObject.SetActive(select);
        if (!select || !IsFullyUnlocked) return;
        var upgrades = Upgrades!;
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
