/*
 * Follows one host through the switch being turned on and off again. While it is on, a camera
 * shake, a failure haptic and a fast follower are all set going and must leave no trace; the same
 * follower speed then has to widen the view once it is off.
 */
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Camera;

namespace ChimeraRun.Game.Tests.Track;

/// <summary>The calm view switch: the view holds still and flashes go soft, and everything comes back with it off.</summary>
[Collection("World")]
public sealed class ReducedMotionTests
{
    [Fact]
    public void With_calm_view_on_the_camera_neither_shakes_nor_zooms_and_the_desktop_jolt_holds_still()
    {
        var host = TrackHost.Start();
        var shake = new ScreenShake();
        // The shake is installed before the switch is set, so that Set finds this instance and can
        // hold it still.
        host.Services.Haptics = shake;
        var cam = host.Get<GameCameraController>();

        ReducedMotion.Set(host.World, true);
        Assert.True(shake.Still);
        Assert.Equal(1, host.Services.Settings.GetInt(ReducedMotion.SettingsKey));
        Assert.Equal(ReducedMotion.SoftFlash, ReducedMotion.FlashScale(host.World));
        cam.Shake(0.5f, 0.3f);
        shake.Play(HapticPattern.Failure);
        host.Step(3);
        Assert.Equal(Vector3.Zero, cam.shakePivot!.LocalPosition);
        Assert.Equal(0f, shake.Amplitude);
        cam.UpdateFollower(12f, Vector3.Zero);
        cam.UpdateFollowerSpeed(30f);
        host.Step(120);
        Assert.Equal(60f, cam.MainCamera!.FieldOfView, 1);

        ReducedMotion.Set(host.World, false);
        Assert.False(shake.Still);
        Assert.Equal(1f, ReducedMotion.FlashScale(host.World));
        // The speed of 30 is not set again. The view has to widen from 60 to 68 from the speed
        // given while the switch was on, and 120 steps let it settle.
        host.Step(120);
        Assert.Equal(68f, cam.MainCamera.FieldOfView, 1);
    }
}
