using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Base of every popup. The popup manager activates it and calls <see cref="Show"/> with a
/// completion action, and <see cref="Hide"/> likewise; an override must pass that action on to
/// the base operation (or call it itself once its slide has ended), since only the action lifts
/// the manager's input block.
/// </summary>
public abstract class GUIPopup : BaseComponent
{
    /// <summary>Seconds between the request and the popup's appearance.</summary>
    public float delay;

    public PopupId id = PopupId.None;

    /// <summary>Deactivated at the end of every show and hide (a notch-area filler), when set.</summary>
    public RectTransform? iphoneXRoot;

    public List<ScreenItemTransition> transitions = new();

    public float Delay => delay;
    public PopupId Id => id;

    public float MaxTransitionTime => ScreenSlides.MaxTime(transitions);

    /// <summary>The world's sound manager, resolved when the popup wakes: popups click.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world, for every kind of it.</summary>
    protected IVaroKit Kit => _kit ??= VaroKit.Of(World);

    /// <summary>The world's popup manager, resolved when the popup wakes: popups close themselves and open others.</summary>
    protected GUIPopupManager Popups { get; private set; } = null!;

    private TweensManager _tweens = null!;

    protected override void Awake()
    {
        Sound = Require<SoundManager>();
        Popups = Require<GUIPopupManager>();
        _tweens = Require<TweensManager>();
    }

    /// <summary>Slides the popup in; the base ignores <paramref name="args"/>.</summary>
    public virtual void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        ScreenSlides.Slide(this, _tweens, transitions, true, immediately, action);
        iphoneXRoot?.GameObject.SetActive(false);
    }

    /// <summary>Esc or a gamepad's B on a popup without a close or decline button: it closes.</summary>
    public virtual void OnBackKey()
    {
        Sound.PlayButtonClick();
        Popups.CloseCurrentPopup();
    }

    public virtual void Hide(bool immediately, Action? action = null)
    {
        ScreenSlides.Slide(this, _tweens, transitions, false, immediately, action);
        iphoneXRoot?.GameObject.SetActive(false);
    }
}
