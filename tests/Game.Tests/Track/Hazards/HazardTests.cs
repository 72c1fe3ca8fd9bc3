/*
 * Exercises the track's hazards and helpers by calling their enter and exit methods directly and
 * then reading the character and the level data. Timed effects such as draining, jumping and lid
 * movement need the host stepped afterwards, at 60 steps a second. Many tests repeat a contact on
 * purpose, because some obstacles must react every time and others once. The scene is started
 * afresh for each test, but the jumper hint counter lives in the settings and is reset by the test
 * that counts it.
 */
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Hazards;

[Collection("World")]
public sealed class HazardTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start();

    [Fact]
    public void A_saw_bites_on_every_touch()
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = 40;
        var saw = _scene.Make<ObstacleSaw>(HazardLooks.Saw);

        // Each pass is a full enter and exit, and three bites of 5 take the power from 40 to 25.
        for (var i = 0; i < 3; i++)
        {
            saw.InteractWithObstacle();
            ((IHitByCharacter)saw).ExitObstacle();
        }

        Assert.Equal(25f, _scene.Data.CurrentPower);
    }

    [Fact]
    public void Lava_slows_the_character_and_drains_its_power_until_it_wades_out()
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = 50;
        var lava = _scene.Make<ObstacleTreadmill>(HazardLooks.LavaPool);
        var character = _scene.Character;
        var runSpeed = character.FollowSpeed;

        lava.InteractWithObstacle();
        // The second entry must not stack: one ExitObstacle below has to end both the slowing and
        // the drain.
        lava.InteractWithObstacle();
        _scene.Host.Step(62);
        Assert.Equal(lava.slowSpeed, character.FollowSpeed);
        // 62 steps are just over a second, so the range means 20 to 30 of the 50 power was drained
        // in that time.
        Assert.InRange(_scene.Data.CurrentPower, 20f, 30f);

        lava.ExitObstacle();
        var left = _scene.Data.CurrentPower;
        _scene.Host.Step(30);
        Assert.Equal(left, _scene.Data.CurrentPower);
        Assert.NotEqual(lava.slowSpeed, character.FollowSpeed);
        Assert.True(character.FollowSpeed >= runSpeed);
    }

    [Fact]
    public void Lava_that_drains_the_last_power_fails_the_run()
    {
        _scene.StartRun();
        _scene.Data.CurrentPower = 10;
        _scene.Make<ObstacleTreadmill>(HazardLooks.LavaPool).InteractWithObstacle();

        Assert.True(_scene.Host.RunUntil(() => _scene.Character.IsDead, 120));
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
    }

    [Fact]
    public void Leaving_a_zone_that_was_never_entered_changes_nothing()
    {
        _scene.StartRun();
        var speed = _scene.Character.FollowSpeed;
        // An exit without an entry must not restore a speed that was never saved or leave the
        // slowed flag set.
        _scene.Make<ObstacleTreadmill>(HazardLooks.Treadmill).ExitObstacle();
        _scene.Host.Step();
        Assert.Equal(speed, _scene.Character.FollowSpeed);
        Assert.False(_scene.Character.IsSlowed);
    }

    [Fact]
    public void A_jumper_springs_up_launches_the_character_once_and_locks_its_speed_while_in_the_air()
    {
        _scene.StartRun();
        var jumper = _scene.Make<ObstacleJumper>(HazardLooks.Jumper);
        Assert.False(jumper.View.jumperRoot.GameObject.ActiveSelf);
        Assert.True(jumper.View.fakeJumperRoot.GameObject.ActiveSelf);

        jumper.InteractWithObstacle();
        jumper.InteractWithObstacle();
        _scene.Host.Step(20);

        var character = _scene.Character;
        Assert.True(jumper.View.jumperRoot.GameObject.ActiveSelf);
        Assert.False(jumper.View.fakeJumperRoot.GameObject.ActiveSelf);
        Assert.True(character.IsJumping);
        Assert.True(character.IsPowerProgressLocked);
        Assert.Equal(jumper.jumpSpeed, character.FollowSpeed);
        Assert.True(character.GetPlayerOffset().Y > 1f);
        // Power gained in the air must not alter the speed, which stays at jumpSpeed while the
        // progress lock holds.
        _scene.Data.AddPower(30f);
        Assert.Equal(jumper.jumpSpeed, character.FollowSpeed);

        Assert.True(_scene.Host.RunUntil(() => !character.IsJumping, 120));
        Assert.False(character.IsPowerProgressLocked);
        Assert.Equal(0f, character.GetPlayerOffset().Y);
    }

    [Fact]
    public void The_hint_arrow_counts_the_first_jumpers_up_to_one_past_the_hint()
    {
        // Jumpers share this stored count, so it has to start at zero for the sequences below to
        // hold.
        _scene.Host.Services.Settings.SetInt(ObstacleJumper.JumperClickedKey, 0);
        var counts = new List<int>();
        var arrows = new List<bool>();
        for (var i = 0; i < 5; i++)
        {
            var jumper = _scene.Make<ObstacleJumper>(HazardLooks.Jumper);
            arrows.Add(jumper.View.jumperArrowRoot.GameObject.ActiveSelf);
            jumper.InteractWithObstacle();
            counts.Add(jumper.JumperClicked);
            Assert.False(jumper.View.jumperArrowRoot.GameObject.ActiveSelf);
        }

        // The arrow is decided at creation from the count so far: 0, 1 and 2 show it. The fourth
        // jumper is created at 3, so it has no arrow, and the count stays there.
        Assert.Equal([1, 2, 3, 3, 3], counts);
        Assert.Equal([true, true, true, false, false], arrows);
    }

    [Fact]
    public void The_rage_pad_fills_the_gauge_once()
    {
        _scene.StartRun();
        var pad = _scene.Make<ObstacleRageUp>(HazardLooks.RageZone);

        pad.InteractWithObstacle();
        Assert.True(_scene.Controller.IsRageActive());
        _scene.Host.Step(30);
        // The reading is taken right before the second contact with no step between, so a
        // difference could come from the pad alone.
        var rage = _scene.Data.CurrentRage;
        pad.InteractWithObstacle();

        Assert.Equal(rage, _scene.Data.CurrentRage);
    }

    [Fact]
    public void The_flask_opens_its_lid_when_the_run_starts()
    {
        var flask = _scene.Make<ObstacleStartingFlask>(HazardLooks.StartingFlask);
        // The closed height must be read before the run starts, as the lift is measured from it.
        var closed = flask._shutter.LocalPosition.Y;

        _scene.StartRun();
        _scene.Host.Step(40);

        Assert.Equal(closed + ObstacleStartingFlask.ShutterLift, flask._shutter.LocalPosition.Y, 2);
    }
}
