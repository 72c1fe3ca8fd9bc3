using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.RateUs;

/// <summary>
/// The rate-us popup: the player lights one to five stars, then the rate button hands over to
/// the store's rating flow. However many stars were chosen, rating goes to the store.
/// </summary>
public sealed class RateUsPopup : GUIPopup
{
    private AtlasManager _atlas = null!;

    public const string starOn = "UiStar";
    public const string starOff = "UiStarOff";

    public RateUsPopupView View { get; private set; } = null!;

    public int currentStar;

    public void Bind(RateUsPopupView view) => View = view;

    protected override void Awake()
    {
        base.Awake();
        _atlas = Require<AtlasManager>();
    }

    protected override void OnEnable()
    {
        for (var i = 0; i < View._buttons.Count; i++)
        {
            var index = i;
            View._buttons[i].btn.OnClick.AddListener(() => ButtonClickedIndex(index));
        }
    }

    protected override void OnDisable()
    {
        foreach (var b in View._buttons) b.btn.OnClick.RemoveAllListeners();
    }

    public override void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        base.Show(args, immediately, action);
        foreach (var b in View._buttons) SetSprite(b, starOff);
        currentStar = 0;
        View.notNowRoot.GameObject.SetActive(true);
        View.lateAndRateRoot.GameObject.SetActive(false);
    }

    /// <summary>Lights the stars up to and including <paramref name="index"/> (0-based) and offers the rate button.</summary>
    public void ButtonClickedIndex(int index)
    {
        for (var i = 0; i < View._buttons.Count; i++) SetSprite(View._buttons[i], i <= index ? starOn : starOff);
        currentStar = index + 1;
        if (currentStar <= 0) return;
        View.notNowRoot.GameObject.SetActive(false);
        View.lateAndRateRoot.GameObject.SetActive(true);
    }

    public void RateClicked()
    {
        Sound.PlayButtonClick();
        World.Services.Log.Info("RateClicked");
        Kit.showRateAppPopup();
        Popups.CloseCurrentPopup();
    }

    /// <summary>Not now: the kit is told, so the player is not asked again on the next wins.</summary>
    public void CloseClicked()
    {
        Sound.PlayButtonClick();
        Kit.declineRateApp();
        Popups.CloseCurrentPopup();
    }

    private void SetSprite(StarsAndButtons b, string sprite) => b.star.Sprite = _atlas.GetUISprite(sprite);
}
