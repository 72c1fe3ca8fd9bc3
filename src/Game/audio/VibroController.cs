/*
 * Gates haptics on a stored on/off setting and on device support, reaching both through the
 * current world.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Audio;

/// <summary>Plays haptic presets behind the player's haptics switch.</summary>
public sealed class VibroController : BaseComponent
{
    public const string VibroOnKey = "IS_VIBRO_ON";

    public static bool IsVibroOn
    {
        // On is the default: a missing entry reads as 1, and with no current world the null
        // compares unequal to 0, which also gives true.
        get => World.Current?.Services.Settings.GetInt(VibroOnKey, 1) != 0;
        set => World.Current?.Services.Settings.SetInt(VibroOnKey, value ? 1 : 0);
    }

    public static void PlayVibro(HapticPattern preset)
    {
        var haptics = World.Current?.Services.Haptics;
        if (haptics == null || !IsVibroOn || !haptics.IsSupported) return;
        haptics.Play(preset);
    }
}
