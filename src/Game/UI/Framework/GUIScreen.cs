using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Base of every full-screen view. The screen manager activates its object, slides it in with
/// <see cref="Show"/> and out with <see cref="Hide"/>; game code never shows a screen itself but
/// asks the manager by <see cref="Id"/>. An override calls the base operation and passes the
/// action on (or calls it itself once its own slide has ended).
/// </summary>
public abstract class GUIScreen : BaseComponent
{
    /// <summary>Seconds between the previous screen's hiding and this one's showing.</summary>
    public float delay;

    public ScreenId id = ScreenId.None;

    /// <summary>The elements that slide, with their hidden and shown positions.</summary>
    public List<ScreenItemTransition> transitions = new();

    public ScreenId Id => id;

    public virtual float Delay => delay;

    /// <summary>The world's sound manager, resolved when the screen wakes: screens click and chime.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world, for every kind of it.</summary>
    protected IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private TweensManager _tweens = null!;

    protected override void Awake()
    {
        Sound = Require<SoundManager>();
        _tweens = Require<TweensManager>();
    }

    /// <summary>The longest slide of <see cref="transitions"/>; 0 without any.</summary>
    public float MaxTransitionTime => ScreenSlides.MaxTime(transitions);

    /// <summary>Slides the elements to their shown positions; <paramref name="action"/> runs after the longest slide (a later frame when <paramref name="immediately"/>).</summary>
    public virtual void Show(bool immediately, Action? action = null) => ScreenSlides.Slide(this, _tweens, transitions, true, immediately, action);

    /// <summary>Slides the elements to their hidden positions; <paramref name="action"/> runs after the longest slide.</summary>
    public virtual void Hide(bool immediately, Action? action = null) => ScreenSlides.Slide(this, _tweens, transitions, false, immediately, action);

    /// <summary>Whether the keyboard focus lands on a button when the screen comes up; off where Enter has its own meaning.</summary>
    public virtual bool AutoFocus => true;

    /// <summary>Esc or a gamepad's B on a screen without a back button.</summary>
    public virtual void OnBackKey() { }

    /// <summary>Enter, Space or a gamepad's A on a screen where no button has the focus.</summary>
    public virtual void OnSubmitKey() { }

    public virtual void ForceShow(bool immediately, Action? action = null) => Show(immediately, action);

    public virtual void ForceHide(bool immediately, Action? action = null) => Hide(immediately, action);

    /// <summary>The name the publisher kit tracks: the object's name and the class name in parentheses.</summary>
    public override string ToString() => GameObject.Name + " (" + GetType().Name + ")";
}
