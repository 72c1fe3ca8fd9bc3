using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Screens.Settings;

/// <summary>
/// The settings popup: its panel grows in, the sound, music and haptics switches on it keep
/// themselves, and the privacy entry is offered only where consent applies.
/// </summary>
public sealed class SettingsPopup : GUIPopup
{
    private UiToast _toast = null!;

    public const float GrowFrom = 0.6f;
    public const float GrowSeconds = 0.3f;

    public SettingsPopupView View { get; private set; } = null!;

    public void Bind(SettingsPopupView view) => View = view;

    protected override void Awake()
    {
        base.Awake();
        _toast = Require<UiToast>();
    }

    public override void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        base.Show(args, immediately, action);
        // The kit may not know yet where the player is: no answer means no entry.
        View._gdprRoot.GameObject.SetActive(Kit.isGdprApplicable() == true);
        var grow = View.popupRoot.Transform;
        Tween.Cancel(grow);
        grow.LocalScale = new Vector3(GrowFrom);
        Tween.Scale(grow, Vector3.One, GrowSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        base.Hide(immediately, action);
        Tween.Cancel(View.popupRoot.Transform);
        // The haptics switch is stored without a flush; closing the popup makes all three switches last.
        World.Services.Settings.Flush();
    }

    /// <summary>The privacy entry: withdraws consent, says so, and leaves the popup open.</summary>
    public void ShowGDRP()
    {
        Sound.PlayButtonClick();
        Kit.revokeGdprConsent();
        _toast.Show("CONSENT WITHDRAWN: NO PERSONAL ADS".Translate(Kit, "settings_privacy_revoked"));
    }

    public void CloseSettings()
    {
        Sound.PlayButtonClick();
        Popups.CloseCurrentPopup();
    }
}
