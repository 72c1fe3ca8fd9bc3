using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Camera;

/// <summary>
/// The comfort switch for players whom a moving view unsettles: with it on the camera never
/// shakes or zooms with speed, the desktop's jolt in place of vibration stays still, and
/// hit flashes are soft glows.
/// </summary>
public static class ReducedMotion
{
    public const string SettingsKey = "reducedMotion";

    /// <summary>How much of a flash's strength is kept with the switch on.</summary>
    public const float SoftFlash = 0.35f;

    public static bool IsOn(World world) => world.Services.Settings.GetInt(SettingsKey, 0) == 1;

    /// <summary>A flash's strength scale: whole, or soft with the switch on.</summary>
    public static float FlashScale(World world) => IsOn(world) ? SoftFlash : 1f;

    public static void Set(World world, bool on)
    {
        world.Services.Settings.SetInt(SettingsKey, on ? 1 : 0);
        world.Services.Settings.Flush();
        Apply(world);
    }

    /// <summary>Passes the switch on to the platform's shake, which the game does not drive itself.</summary>
    public static void Apply(World world)
    {
        if (world.Services.Haptics is ScreenShake shake) shake.Still = IsOn(world);
    }
}
