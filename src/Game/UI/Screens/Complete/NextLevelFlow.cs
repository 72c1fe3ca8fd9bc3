using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// How the level complete screen goes on: the reward is paid with a coin burst, three keys lead to
/// the chest room, anything else to the next level, which brings an interstitial once it is ready
/// unless this win asked for a rating.
/// </summary>
public sealed class NextLevelFlow
{
    private const float CoinsSpread = 200f;

    private readonly CongratScreen _screen;
    private readonly CongratScreenView _view;
    private readonly GUIScreenManager _screens;
    private Action? _afterCoins;
    private Action? _onGeneratorReady;

    private readonly IVaroKit _kit;
    private readonly PlayerManager _wallet;
    private readonly LevelSwitch _switch;

    public NextLevelFlow(CongratScreen screen, CongratScreenView view, GUIScreenManager screens, PlayerManager wallet, LevelSwitch levelSwitch)
    {
        _screen = screen;
        _view = view;
        _screens = screens;
        _kit = VaroKit.Of(screen.World);
        _wallet = wallet;
        _switch = levelSwitch;
    }

    /// <summary>This win asked for a rating: its way on to the next level brings no interstitial.</summary>
    public bool rateUsShowed { get; private set; }

    /// <summary>Asks for a rating once the player level (already advanced) is past the configured one.</summary>
    public void RateUsCheck(GUIPopupManager popups)
    {
        rateUsShowed = false;
        if (_wallet.PlayerLevel <= _kit.gameConfig.showRateAfter) return;
        if (_kit.IsRateAppPopupShown() || !popups.popups.Exists(p => p != null && p.Id == PopupId.RateUs)) return;
        popups.ShowPopupWithId(PopupId.RateUs);
        // One ask per transition: no interstitial follows the rating popup.
        rateUsShowed = true;
    }

    /// <summary>Pays <paramref name="amount"/>; coins fly from the reward, with the screen's chime, before the way on.</summary>
    public void Collect(int amount, SoundManager sound, GemsCollect burst)
    {
        // What is paid is what the screen shows; the debt goes in the same save as the money.
        _wallet.OweLevelReward(amount);
        _wallet.ClaimLevelReward();
        RunStateMachine.Of(_screen.World).RewardPaid(amount, rateUsShowed);
        if (amount <= 0)
        {
            NextLevel();
            return;
        }
        sound.PlaySound(SoundKeys.MoneyClaim, true);
        burst.SpawnCoinsFrom(_view.rewardTextRoot, _afterCoins ??= AfterCoins, CoinsSpread);
    }

    private void AfterCoins()
    {
        if (!ChestRoomCheck()) NextLevel();
    }

    /// <summary>Three keys: the main button now leads to the chest room.</summary>
    public bool ChestRoomCheck()
    {
        if (_wallet.TotalKeys < PlayerManager.MaxKeys) return false;
        _screen.CurrentState = CongratScreen.CongratStates.ChestRoom;
        _screen.SetNewScreenState();
        return true;
    }

    public void OpenChestRoom()
    {
        // Once: a second press while the screens switch must not queue the room again.
        _screen.CurrentState = CongratScreen.CongratStates.None;
        _screens.ShowScreenWithId(ScreenId.Chests);
    }

    public void NextLevel() => _switch.BuildBehindCover(_onGeneratorReady ??= OnGeneratorReady);

    private void OnGeneratorReady()
    {
        if (rateUsShowed || _kit.gameConfig.firstIntAfter >= _wallet.PlayerLevel) return;
        _kit.showBanner();
        _kit.showInterstitial(VaroKitApp.InterstitialContinue, null, 0);
    }
}
