using System.Numerics;
using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Desktop.Audio;

/// <summary>
/// Where a phone would vibrate, the desktop jolts the game camera: the view slides by the
/// shake's offset and rolls a touch, for a fraction of a second. Interface and offscreen
/// previews stay still, as they would on a phone.
/// </summary>
internal static class CameraShake
{
    /// <summary>How far the heaviest kick moves the camera, in world units.</summary>
    private const float MaxSlide = 0.12f;

    /// <summary>How far it rolls the view, in radians.</summary>
    private const float MaxRoll = 0.01f;

    /// <summary>The view-space jolt to apply for where the shake is now.</summary>
    public static Matrix4x4 Jolt(IHaptics haptics)
    {
        if (haptics is not ScreenShake shake || shake.Amplitude <= 0f) return Matrix4x4.Identity;
        var o = shake.Offset;
        return Matrix4x4.CreateRotationZ(o.X * MaxRoll) * Matrix4x4.CreateTranslation(o.X * MaxSlide, o.Y * MaxSlide, 0f);
    }
}
