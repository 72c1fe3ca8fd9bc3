using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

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

    /// <summary>The switch as stored in the settings of the given world: any value but 0 counts as on.</summary>
    public static bool IsVibroOn(EngineServices services) => services.Settings.GetInt(VibroOnKey, 1) != 0;

    /// <summary>Stores the switch without a flush.</summary>
    public static void SetVibroOn(EngineServices services, bool on) => services.Settings.SetInt(VibroOnKey, on ? 1 : 0);

    protected override bool IsOn => IsVibroOn(World.Services);

    protected override void Flip() => SetVibroOn(World.Services, !IsOn);

    /// <summary>Buzzes on the given world's haptics, when the switch is on and the device can.</summary>
    public static void PlayVibro(EngineServices services, HapticPattern preset)
    {
        var haptics = services.Haptics;
        if (!IsVibroOn(services) || !haptics.IsSupported) return;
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
