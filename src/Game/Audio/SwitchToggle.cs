using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// A settings switch on a button: shows "UiToggleOn" or "UiToggleOff" for its switch whenever
/// it is shown. The click sound is played by the switch itself, in the order its flip needs.
/// </summary>
public abstract class SwitchToggle : BaseComponent
{
    public const string OnSprite = "UiToggleOn";
    public const string OffSprite = "UiToggleOff";

    public Image? image;

    private AtlasManager _atlas = null!;

    /// <summary>The world's sound manager: it keeps the sound and music switches and plays the click.</summary>
    protected SoundManager Sound { get; private set; } = null!;

    protected abstract bool IsOn { get; }

    protected override void Awake()
    {
        Sound = Require<SoundManager>();
        _atlas = Require<AtlasManager>();
    }

    /// <summary>Stores the opposite of the switch's state.</summary>
    protected abstract void Flip();

    protected override void OnEnable() => RefreshIcon();

    protected void RefreshIcon()
    {
        // Looked up late: the popup may add the image and the button after this component.
        image ??= GameObject.GetComponent<Image>();
        if (GameObject.GetComponent<Button>() is { } button) button.PlaysClick = false;
        if (image == null) return;
        image.Sprite = _atlas.GetUISprite(IsOn ? OnSprite : OffSprite);
    }

    /// <summary>The new state decides whether the click is heard (turning sound off is silent).</summary>
    protected void FlipThenClick()
    {
        Flip();
        Click();
        RefreshIcon();
    }

    /// <summary>The click is heard whatever the new state.</summary>
    protected void ClickThenFlip()
    {
        Click();
        Flip();
        RefreshIcon();
    }

    private void Click() => Sound.PlayButtonClick();
}
