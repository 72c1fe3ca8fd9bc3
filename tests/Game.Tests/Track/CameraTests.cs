/*
 * Checks the camera rig on a started track: moves between framings, the chase after a companion,
 * speed effects, shake, and fitting an orthographic camera to the screen. Most tests take
 * GameCameraController from the host, call it, then step the host at 60 steps a second so tweens
 * and smoothing can run before positions are compared. UpdateFollower creates the companion that
 * the chase and speed effects depend on, so it comes before them.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class CameraTests
{
    [Fact]
    public void A_phase_moves_the_camera_to_its_framing_and_the_alternative_set_when_configured()
    {
        foreach (var alt in new[] { 0, 1 })
        {
            var host = TrackHost.Start(TrackHost.Number("cameraAltOn", alt));
            var cam = host.Get<GameCameraController>();
            var config = cam._cameraConfigs.First(c => c.type == CameraPosTypes.Jumping);
            var framing = alt == 1 ? config.altCfg : config.cfg;
            var updates = 0;

            cam.TransitCamera(CameraPosTypes.Jumping, () => updates++);
            // Covers the whole tween plus three spare steps; a 0.5 second tween would get 33.
            host.Step((int)(framing.tweenTime * 60) + 3);

            Assert.Equal(framing.cameraPos, cam.MainCamera!.Transform.LocalPosition);
            // The callback runs on about every step of the tween, with one step of slack for
            // rounding.
            Assert.True(updates >= (int)(framing.tweenTime * 60) - 1);
        }
    }

    [Fact]
    public void A_phase_without_a_framing_logs_and_leaves_the_camera_where_it_is()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.TransitCamera(CameraPosTypes.StartPos);
        host.Step(5);
        // Removes the entry the lookup needs, which forces the missing framing path.
        cam._cameraConfigs.RemoveAll(c => c.type == CameraPosTypes.FinishBoss);
        var at = cam.MainCamera!.Transform.LocalPosition;

        cam.TransitCamera(CameraPosTypes.FinishBoss);
        host.Step(10);

        Assert.Contains(host.Services.Log.Entries, e => e.Text == "no camera - FinishBoss");
        Assert.Equal(at, cam.MainCamera.Transform.LocalPosition);
    }

    /// <summary>
    /// The rows fit speed / 6 with a floor of 5: 36 gives 6, 30 gives exactly 5, and 12 would give
    /// 2 but stays at 5.
    /// </summary>
    [Theory]
    [InlineData(30f, 5f)]
    [InlineData(36f, 6f)]
    [InlineData(12f, 5f)]
    public void The_chase_tightens_on_fast_runs(float speed, float chase)
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.UpdateFollowerSpeed(speed);
        // Without a companion the new speed is ignored, even at 36.
        Assert.Equal(5f, cam.cameraFollowSpeed);
        Assert.Null(cam.CurrentCameraFollower);

        cam.UpdateFollower(10f, Vector3.Zero);
        cam.UpdateFollowerSpeed(speed);

        Assert.Equal(chase, cam.cameraFollowSpeed);
        Assert.Equal(speed, cam.CurrentCameraFollower!.FollowSpeed);
    }

    [Fact]
    public void The_rig_chases_the_companion_along_the_track_and_stops_with_it()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.UpdateFollower(15f, Vector3.Zero);
        Assert.False(cam.IsSpeedFxOn);
        host.Step(120);
        var companion = cam.CurrentCameraFollower!;
        // 120 steps are two seconds, and 15 units a second over that time gives 30.
        Assert.InRange(companion.Distance, 29f, 31f);
        var gap = Vector3.Distance(cam.Transform.Position, companion.Transform.Position);
        // The rig trails by a steady gap. Closing at a rate of 5 a second behind a companion
        // moving at 15 leaves about 15 / 5 = 3.
        Assert.InRange(gap, 2f, 4f);

        cam.StopFollower();
        var rig = cam.Transform.Position;
        host.Step(30);
        // The rig freezes where it is and does not close the remaining gap.
        Assert.Equal(rig, cam.Transform.Position);

        cam.ResetCameraPos();
        Assert.Null(cam.CurrentCameraFollower);
        Assert.Equal(Vector3.Zero, cam.Transform.Position);
    }

    [Fact]
    public void Board_colours_cycle_and_an_empty_list_gives_white()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.finishTabloColors = [Color.Red, Color.Green, Color.Blue];
        // Indexes wrap over three colours: 7 gives 1, 3 gives 0, and -1 gives 2. C# leaves -1 % 3
        // at -1, so negatives need an extra wrap.
        Assert.Equal(new[] { Color.Green, Color.Red, Color.Blue }, new[] { cam.GetTabloColor(7), cam.GetTabloColor(3), cam.GetTabloColor(-1) });

        cam.finishTabloColors = [];
        // An empty list has no length to wrap by, so the lookup must answer before the modulo.
        Assert.Equal(Color.White, cam.GetTabloColor(4));
    }

    [Fact]
    public void Speed_effects_play_only_with_a_companion_and_the_switch_on()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.UpdateSpeedFX(true);
        // Asking for effects with no companion is dropped, not held for later; the request is
        // repeated once one exists.
        Assert.False(cam.IsSpeedFxOn);

        cam.UpdateFollower(20f, Vector3.Zero);
        cam.UpdateSpeedFX(true);
        Assert.True(cam.IsSpeedFxOn);
        Assert.All(cam._speedFxs, fx => Assert.True(fx.IsPlaying));

        cam.UpdateSpeedFX(false);
        Assert.All(cam._speedFxs, fx => Assert.False(fx.IsPlaying));
    }

    [Fact]
    public void A_shake_jolts_the_view_and_settles_back()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.Shake(0.5f, 0.3f);
        host.Step(3);
        Assert.NotEqual(Vector3.Zero, cam.shakePivot!.LocalPosition);
        host.Step(30);
        // After 33 steps in all the pivot is back at exactly zero, so repeated shakes cannot add
        // up to a drift.
        Assert.Equal(Vector3.Zero, cam.shakePivot.LocalPosition);
    }

    [Fact]
    public void A_fast_run_widens_the_view_and_draws_the_camera_back_and_both_settle_when_it_stops()
    {
        var host = TrackHost.Start();
        var cam = host.Get<GameCameraController>();
        cam.UpdateFollower(12f, Vector3.Zero);
        host.Step(120);
        // A speed of 12 leaves the ordinary view of 60 degrees and no pull back; the last argument
        // is the number of decimals compared.
        Assert.Equal(60f, cam.MainCamera!.FieldOfView, 1);
        Assert.Equal(0f, cam.shakePivot!.LocalPosition.Z, 2);

        cam.UpdateFollowerSpeed(30f);
        host.Step(120);
        Assert.Equal(68f, cam.MainCamera.FieldOfView, 1);
        // The pull back moves the same pivot as the shake, along its own Z, and leaves the rig's
        // chase position alone.
        Assert.True(cam.shakePivot.LocalPosition.Z < -1.5f);

        cam.StopFollower();
        host.Step(180);
        Assert.Equal(60f, cam.MainCamera.FieldOfView, 1);
        Assert.Equal(0f, cam.shakePivot.LocalPosition.Z, 2);
    }

    /// <summary>
    /// With width kept, size is 0.75 divided by the aspect: 540 / 960 = 0.5625 gives 1.3333, and Y
    /// shifts by (1 - 1.3333) * 2. With height kept, size stays 5 and X shifts by (0.75 - 5 * 1) *
    /// 2 = -8.5.
    /// </summary>
    [Theory]
    [InlineData(true, 540f, 960f, 1.3333f, 0f, 3f + (1f - 1.3333f) * 2f)]
    [InlineData(true, 1080f, 1080f, 0.75f, 0f, 3f + 0.25f * 2f)]
    [InlineData(false, 1080f, 1080f, 5f, (0.75f - 5f) * 2f, 3f)]
    public void An_orthographic_camera_is_fitted_to_the_screen_shape(bool maintainWidth, float w, float h, float size, float x, float y)
    {
        var host = TrackHost.Start();
        host.ScreenSize = new Vector2(w, h);
        // Created inactive so that the camera, its settings and the listener are in place before
        // activation triggers the fitting.
        var go = host.World.CreateObject("Preview", active: false);
        go.Transform.Position = new Vector3(0f, 3f, 0f);
        var cam = go.AddComponent<Engine.Render.Camera>();
        cam.Orthographic = true;
        var resize = go.AddComponent<CameraResize>();
        resize.MainCamera = cam;
        resize.maintainWidth = maintainWidth;
        resize.adaptPosition = 2;
        Engine.Render.Camera? heard = null;
        go.World.Events.Hear<CameraResized>(e => heard = e.Camera);

        go.SetActive(true);
        host.Step();

        Assert.Equal(size, cam.OrthographicSize, 3);
        Assert.Equal(new Vector3(x, y, 0f), go.Transform.Position, new Vector3Tolerance(0.01f));
        Assert.Same(cam, heard);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Two vectors within tolerance count as equal and must share a hash, which only a constant
        /// can promise here.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
