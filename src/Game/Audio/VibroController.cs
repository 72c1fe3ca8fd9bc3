using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// Plays haptic presets behind the player's haptics switch, and is that switch's button in
/// the settings popup; on a device that cannot vibrate the switch hides itself.
/// </summary>
public sealed class VibroController : SwitchToggle
{
    public const string VibroOnKey = "IS_VIBRO_ON";

    /// <summary>What disappears with the switch on a device without haptics (its row in the popup).</summary>
    public GameObject? disableRoot;

    /// <summary>Any stored value but 0 counts as on; a write is kept without a flush.</summary>
    public static bool IsVibroOn
    {
        get => World.Current?.Services.Settings.GetInt(VibroOnKey, 1) != 0;
        set => World.Current?.Services.Settings.SetInt(VibroOnKey, value ? 1 : 0);
    }

    protected override bool IsOn => IsVibroOn;

    protected override void Flip() => IsVibroOn = !IsVibroOn;

    public static void PlayVibro(HapticPattern preset)
    {
        var haptics = World.Current?.Services.Haptics;
        if (haptics == null || !IsVibroOn || !haptics.IsSupported) return;
        haptics.Play(preset);
    }

    protected override void OnEnable()
    {
        if (!World.Services.Haptics.IsSupported)
        {
            disableRoot?.SetActive(false);
            Enabled = false;
            return;
        }
        base.OnEnable();
    }

    /// <summary>Clicks first, so switching haptics off is still heard.</summary>
    public void OnVibroChangeClick() => ClickThenFlip();
}
