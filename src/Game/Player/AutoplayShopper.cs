using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Heroes;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The bot's visits to the heroes shop: now and then, on the main screen before a level starts,
/// it opens the shop, buys a part of a monster on a money page when the money is there,
/// sometimes picks another complete monster, and closes the shop, all through the shop's own
/// buttons so long headless runs go through the collection as a player would.
/// </summary>
public sealed class AutoplayShopper
{
    /// <summary>Share of levels before which the bot visits the shop.</summary>
    public const float VisitChance = 0.5f;
    private const int LookFrames = 40;

    private enum Step { Idle, Opening, Buying, Picking, Closing }

    private readonly World _world;
    private readonly GUIPopupManager _popups;
    private readonly GUIScreenManager _screens;
    private readonly PlayerManager _players;
    private readonly UpgradeManager _upgrades;
    private Step _step;
    private int _frames;
    private int _decidedLevel = -1;

    public AutoplayShopper(World world, GUIPopupManager popups, GUIScreenManager screens, PlayerManager players, UpgradeManager upgrades)
    {
        _world = world;
        _popups = popups;
        _screens = screens;
        _players = players;
        _upgrades = upgrades;
    }

    /// <summary>Shop visits made so far.</summary>
    public int Visits { get; private set; }

    /// <summary>True while a visit is under way (the run waits).</summary>
    public bool Update()
    {
        var popups = _popups;
        if (_step == Step.Idle) return TryOpen(popups);
        var shop = popups.CurrentPopup as HeroesPopup;
        if (popups.IsInTransition || VaroKit.Of(_world).IsShowingRewarded) return true;
        if (shop == null)
        {
            // Closed (or never came): the visit is over.
            _step = Step.Idle;
            return false;
        }
        if (!shop.IsBuilt || !shop.IsConverterReady() || ++_frames < LookFrames) return true;
        _frames = 0;
        var tab = shop.HeroesTab;
        switch (_step)
        {
            case Step.Opening:
                _step = Step.Buying;
                if (tab != null) PickForBuying(tab);
                return true;
            case Step.Buying:
                if (tab?.View.buyForMoneyRoot.GameObject.ActiveSelf == true) tab.View.buyForMoneyRoot.GetComponent<Engine.UI.Button>()!.Press();
                _step = Step.Picking;
                return true;
            case Step.Picking:
                if (tab != null && _world.Services.Random.Value < 0.5f) PickAnother(tab);
                _step = Step.Closing;
                return true;
            default:
                shop.OnPopupCloseClick();
                return true;
        }
    }

    private bool TryOpen(GUIPopupManager popups)
    {
        var level = _players.PlayerLevel;
        var screen = _screens.CurrentScreen as MainScreen;
        // Decided as soon as the level stands, before the bot's start swipe: the cover may still be fading.
        if (screen == null || popups.IsAnyPopupActive || level == _decidedLevel || !screen.GeneratorReady || screen.IsRunLayout) return false;
        if (screen.View.monstersBtn is not { IsInteractable: true } button) return false;
        _decidedLevel = level;
        if (_world.Services.Random.Value >= VisitChance) return false;
        Visits++;
        _step = Step.Opening;
        _frames = 0;
        button.Press();
        return true;
    }

    /// <summary>Selects the cheapest monster on a money page that still misses parts and that the money covers.</summary>
    private void PickForBuying(ShopTabHeroes tab)
    {
        var upgrades = _upgrades;
        var money = _players.Money;
        CharSelectItem? best = null;
        var bestPrice = int.MaxValue;
        foreach (var item in tab._allItems)
        {
            var type = item.CurrentConfig!.type;
            if (!item.IsUnlocked || item.IsFullyUnlocked || !upgrades.IsMoneyPageChar(type)) continue;
            var price = upgrades.GetCharPageCost(type);
            if (price > money || price >= bestPrice) continue;
            best = item;
            bestPrice = price;
        }
        best?.View.button.Press();
    }

    /// <summary>Selects some other complete monster, the way a player tries another look.</summary>
    private void PickAnother(ShopTabHeroes tab)
    {
        var owned = tab._allItems.FindAll(i => i.IsFullyUnlocked && i != tab.lastClicked);
        if (owned.Count == 0) return;
        owned[_world.Services.Random.Range(0, owned.Count)].View.button.Press();
    }
}
