/*
 * Drives the player's monster through PlayerController on a generated level and checks what it
 * does to speed, power, state and tracking. Most tests call StartRunning, send a request to the
 * controller, step the host and then read the character, because much of the result appears only
 * on a later step. Power and speed run opposite ways: full power gives playerMinSpeed and none
 * gives playerMaxSpeed, while zones, jumps and rage override both. TestKit.Current holds the
 * configuration in use and counts the tracking calls.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.UI.Screens;
using static ChimeraRun.Game.Player.PlayersCharacter;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>The player's monster on a real generated level, driven through the headless host.</summary>
[Collection("World")]
public sealed class CharacterRunTests
{
    /// <summary>
    /// These helpers look the object up on every call, so a test still reads the current character
    /// and level after a rebuild.
    /// </summary>
    private static PlayerController Controller(GameHost host) => host.Get<PlayerController>();
    private static PlayersCharacter Character(GameHost host) => Controller(host).CurrentCharacter!;
    private static LevelData Run(GameHost host) => host.Get<LevelManager>().CurrentLevelData!;

    /// <summary>
    /// Starts a host with optional configuration text in JSON and presses start. The step is needed
    /// because the character enters its Following state during the update, not inside the click.
    /// </summary>
    private static GameHost StartRunning(string? config = null)
    {
        var host = TrackHost.Start(config);
        Assert.True(Controller(host).StartLevelClicked());
        host.Step();
        return host;
    }

    /// <summary>
    /// The host runs 60 steps a second, so 2.5 seconds are 150 steps. Rounding keeps a product that
    /// falls just short of a whole number from losing a step.
    /// </summary>
    private static void Seconds(GameHost host, float s) => host.Step((int)MathF.Round(s * 60));

    [Fact]
    public void Drags_before_the_start_only_ask_to_start_and_the_run_begins_on_the_start_press()
    {
        var host = TrackHost.Start();
        // The main screen is away: it would take the first swipe as the start.
        host.World.GetSingleton<ChimeraRun.Game.UI.Screens.Main.MainScreen>()!.GameObject.SetActive(false);
        var swipes = 0;
        host.World.Events.Hear<FirstSwipe>(_ => swipes++);
        var x = Character(host).GetPlayerOffset().X;

        host.Drag(new Vector2(270, 500), new Vector2(500, 500), frames: 5);
        host.Drag(new Vector2(270, 500), new Vector2(40, 500), frames: 5);

        // Two drags of five frames each: every dragged frame asks once, and the monster's offset
        // stays exactly where it was.
        Assert.Equal(10, swipes);
        Assert.Equal(x, Character(host).GetPlayerOffset().X);
        Assert.Equal(PlayerState.None, Character(host).CurrentPlayerState);
        Assert.True(Controller(host).StartLevelClicked());
        host.Step();
        Assert.Equal(PlayerState.Following, Character(host).CurrentPlayerState);
        Assert.Equal(LevelDataState.Started, Run(host).LevelState);
        Assert.Equal(1, TestKit.Current.CountOf("trackLevelStarted"));
        // Full power runs at the slowest speed.
        Assert.Equal(TestKit.Current.gameConfig.playerMinSpeed, Character(host).FollowSpeed);
    }

    [Fact]
    public void A_drag_across_the_window_crosses_the_track_and_the_keys_steer_too()
    {
        // The plain flow: its first straight is kerbed, where hugging the edge is safe (a rope bridge drops the monster).
        var host = StartRunning("{\"chunkFlowType\":1}");
        var s = Character(host).steering;

        // Goes from the right edge of the window to the left. The second that follows gives the
        // monster time to arrive, since it glides after the finger.
        host.Drag(new Vector2(539, 500), new Vector2(0, 500), frames: 20);
        Seconds(host, 1f);
        s.Bounds(out var lo, out _);
        // The last argument is the number of decimal places, so the offset has to match the left
        // limit to one decimal.
        Assert.Equal(lo, Character(host).GetPlayerOffset().X, 1);

        host.PressKey(Key.D, holdFrames: 40);
        Seconds(host, 0.5f);
        Assert.True(Character(host).GetPlayerOffset().X > s.minMaxX.X + 2f, "the D key steers right");
    }

    /// <summary>
    /// Rage is shortened to 2 seconds, so that one second of steps is exactly half of it.
    /// </summary>
    [Fact]
    public void Rage_runs_one_task_drains_its_gauge_and_ends_after_its_time()
    {
        var host = StartRunning("{\"rushTime\":2}");
        var events = new List<bool>();
        host.World.Events.Hear<RageActivated>(e => events.Add(e.Active));

        Controller(host).ActivateRage(true);
        // The repeat must not start a second task. If it did, the event list below would hold more
        // than one start and one end.
        Controller(host).ActivateRage(true);
        host.Step(60);

        Assert.True(Controller(host).IsRageActive());
        Assert.Equal(TestKit.Current.gameConfig.playerRageSpeed, Character(host).FollowSpeed);
        Assert.True(CharacterMaterials.Body.Emission.R > 0.1f, "the raging monster glows");
        // Half the time has passed, so about half the gauge is left; the range allows for a few
        // steps either way.
        Assert.InRange(Run(host).CurrentRage, 40f, 60f);
        // Takes the total to 2.2 seconds, past the end of the rage.
        Seconds(host, 1.2f);
        Assert.False(Controller(host).IsRageActive());
        Assert.False(Character(host).IsRageTaskRunning);
        Assert.Equal(new[] { true, false }, events);
        // The glow is cleared in the step after rage ends, so the material is read only now.
        host.Step();
        Assert.Equal(ChimeraRun.Engine.Color.Black, CharacterMaterials.Body.Emission);
        Assert.Equal(TestKit.Current.gameConfig.playerMinSpeed, Character(host).FollowSpeed);

        Controller(host).ActivateRage(true);
        host.Step(10);
        // Switching rage off by hand ends its task within the call, before any further step.
        Controller(host).ActivateRage(false);
        Assert.False(Character(host).IsRageTaskRunning);
    }

    [Fact]
    public void A_slow_zone_holds_its_speed_against_power_and_drains_the_last_power_into_a_failure()
    {
        var host = StartRunning();
        // The zone bites at once (5 power), then the food is counted but the pace stays the zone's.
        Controller(host).SlowPlayer(5f, true);
        // The zone has already taken 5, so 100 - 5 - 50 leaves 45, which is the progress of 0.45
        // checked below. The speed stays at the zone's 5 all the while.
        Run(host).AddPower(-50f);
        Assert.Equal(5f, Character(host).FollowSpeed);
        host.Step();
        Assert.True(CharacterMaterials.Body.Emission.G > 0.3f, "a blow flashes the monster white");
        Assert.Equal(0.45f, Character(host).Progress, 2);

        Controller(host).SlowPlayer(5f, false);
        // Leaving the zone brings back the speed that belongs to the current power, 22.75 at 0.45,
        // without waiting for a step.
        Assert.Equal(22.75f, Character(host).FollowSpeed, 2);

        // So little power is left that the zone uses it up within the second stepped below. The
        // failure has to come from the drain itself, as nothing here asks for one.
        Run(host).SetPower(0.08f);
        Controller(host).SlowPlayer(5f, true);
        Seconds(host, 1f);
        Assert.Equal(PlayerState.Death, Character(host).CurrentPlayerState);
        Assert.Equal(FailState.NoPower, RunStateMachine.Of(host.World).CurrentFailState);
        Assert.False(Character(host).IsSlowed);
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkFailed"));
    }

    /// <summary>
    /// The curve rises to 3 at its middle and the jump lasts one second, so half a second in the
    /// monster should be near the top.
    /// </summary>
    [Fact]
    public void A_jump_locks_the_speed_follows_its_curve_and_lands_back_on_the_power_speed()
    {
        var host = StartRunning();
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 3f), new Keyframe(1, 0));

        Controller(host).Jump(curve, 1f, 30f);
        // Takes away all power in mid-air. On the ground this would set playerMaxSpeed at once; in
        // the jump the speed stays 30, and the new one applies on landing.
        Run(host).AddPower(-100f);
        Seconds(host, 0.5f);

        Assert.Equal(30f, Character(host).FollowSpeed);
        Assert.InRange(Character(host).GetPlayerOffset().Y, 2.5f, 3.1f);
        Assert.Equal(0f, Character(host).Progress, 2);
        // Brings the total to 1.1 seconds, just beyond the end of the jump.
        Seconds(host, 0.6f);
        Assert.False(Character(host).IsJumping);
        Assert.Equal(0f, Character(host).GetPlayerOffset().Y);
        Assert.Equal(TestKit.Current.gameConfig.playerMaxSpeed, Character(host).FollowSpeed);
    }

    [Fact]
    public void Death_stops_zones_and_jumps_and_ignores_later_failures_and_power()
    {
        var host = StartRunning();
        Controller(host).SlowPlayer(5f, true);
        // The jump lasts 2 seconds but only 90 steps, 1.5 seconds, follow. IsJumping can therefore
        // be false at the end only because death stopped it.
        Controller(host).Jump(AnimationCurve.Linear(0, 0, 1, 0), 2f, 30f);
        var deaths = 0;
        host.World.Events.Hear<PlayerDead>(_ => deaths++);

        // The first failure decides. The two requests after it come with other causes and by
        // another route, yet there is one death, one tracking call and the state remains Fall.
        Controller(host).FailLevel(FailState.Fall, true, DeathForceType.Forward);
        Controller(host).FailLevel(FailState.NoPower, true, DeathForceType.Backward);
        Controller(host).LevelFailed(false, DeathForceType.None);
        Run(host).AddPower(50f);
        host.Step(90);

        Assert.Equal(1, deaths);
        Assert.Equal(FailState.Fall, RunStateMachine.Of(host.World).CurrentFailState);
        Assert.False(Character(host).IsSlowed);
        Assert.False(Character(host).IsJumping);
        Assert.False(Character(host).worldRunner!.IsFollowing);
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkFailed"));
    }

    [Fact]
    public void The_final_dance_stands_still_whatever_the_power_does()
    {
        var host = StartRunning();
        // The finish line has to be passed before the level can be finished, so the test walks
        // through both states in order. Between them the monster runs at 10, whatever its power.
        Run(host).ChangeLevelState(LevelDataState.FinishLine);
        Controller(host).FinishLineReached();
        Assert.Equal(10f, Character(host).FollowSpeed);

        Run(host).FinishLevel();
        // Losing power normally makes the monster faster. During the dance the new power must not
        // set it moving again.
        Run(host).AddPower(-40f);
        host.Step(30);

        Assert.Equal(PlayerState.FinalDance, Character(host).CurrentPlayerState);
        Assert.Equal(0f, Character(host).FollowSpeed);
        Assert.False(Character(host).worldRunner!.IsFollowing);
    }

    /// <summary>
    /// Nothing is reported for the first segment when the run begins. Entering the second reports
    /// one start and one completion, and the third raises both counts to 2, so the two stay level
    /// at each crossing.
    /// </summary>
    [Fact]
    public void Segments_are_reported_from_the_second_one_on()
    {
        var host = StartRunning();
        var generator = host.Get<LevelManager>().CurrentGenerator!;
        var first = Character(host).worldRunner!.Segment!;
        Assert.Equal(0, TestKit.Current.CountOf("trackChunkStarted"));

        // Waits for a different segment object, for at most 20 seconds of running.
        Assert.True(host.RunUntil(() => Character(host).worldRunner!.Segment != first, 60 * 20));
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkStarted"));
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkCompleted"));
        var next = Character(host).worldRunner!.Segment!;
        Assert.True(host.RunUntil(() => Character(host).worldRunner!.Segment != next, 60 * 20));
        Assert.Equal(2, TestKit.Current.CountOf("trackChunkStarted"));
        Assert.Equal(2, TestKit.Current.CountOf("trackChunkCompleted"));
        Assert.True(generator.SegmentCount > 2);
    }

    /// <summary>
    /// Calls can still reach the controller between levels, after the old monster is gone. Each
    /// must return false, zero or nothing, and none may log an error.
    /// </summary>
    [Fact]
    public void Without_a_character_every_request_is_dropped_and_every_query_is_neutral()
    {
        var host = TrackHost.Start();
        Controller(host).CleanPlayer();
        // The second call finds no character and has to put up with that too.
        Controller(host).CleanPlayer();
        host.Step();

        Assert.False(Controller(host).StartLevelClicked());
        Assert.False(Controller(host).IsRageActive());
        Controller(host).ActivateRage(true);
        Controller(host).SlowPlayer(3f, true);
        Controller(host).LevelFailed(true, DeathForceType.None);
        Assert.Equal(Vector2.Zero, Controller(host).GetPlayerOffset());
        Assert.Equal(Vector3.Zero, Controller(host).PlayerPos());
        Assert.Equal(Vector3.Zero, Controller(host).PlayerForward());
        Assert.Equal(Vector3.Zero, Controller(host).InteractPosition());
        Assert.Equal(0, host.Services.Log.ErrorCount);
    }

    /// <summary>
    /// Builds the wall from its parts: a sensor on the root, one child for the whole wall and one
    /// for the pieces.
    /// </summary>
    [Fact]
    public void The_shatter_wall_breaks_only_for_the_monster_and_throws_its_pieces_ahead()
    {
        var host = TrackHost.Start();
        var world = host.World;
        var wall = world.CreateObject("Wall");
        // Far below the track, so that only the objects this test moves here can touch the sensor.
        wall.Transform.Position = new Vector3(0, -300, 0);
        var full = world.CreateObject("Full", wall.Transform);
        var broken = world.CreateObject("Broken", wall.Transform);
        var piece = world.CreateObject("Piece", broken.Transform);
        piece.Layer = PhysicsLayers.DropToFloor;
        var body = piece.AddComponent<Rigidbody>();
        // Held still until the wall breaks. The release is what the last two asserts look for.
        body.IsKinematic = true;
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var sensor = wall.AddComponent<BoxCollider>();
        sensor.IsTrigger = true;
        sensor.Size = new Vector3(3, 3, 0.5f);
        var touch = wall.AddComponent<TriggerListenerPlayerTouch>();
        touch.fullRoot = full;
        touch.fracturedRoot = broken;
        // Gives the listener time to start up and hide the broken version.
        host.Step(2);
        Assert.False(broken.ActiveSelf);

        var stranger = world.CreateObject("Crate");
        // The sphere spans -0.5 to 0.1 in depth and the sensor -0.25 to 0.25, so the two really do
        // overlap. The wall stays whole because of who touches it, not because the touch is
        // missed.
        stranger.Transform.Position = new Vector3(0, -300, -0.2f);
        stranger.AddComponent<Rigidbody>().IsKinematic = true;
        stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        host.Step(3);
        Assert.False(touch.Interacted);

        // Placed lower than the wall's middle because the character's position is at its feet; its
        // body then reaches into the sensor.
        Character(host).Transform.Position = new Vector3(0, -301.3f, -0.6f);
        host.Step(3);
        Assert.True(touch.Interacted);
        Assert.True(broken.ActiveSelf);
        Assert.False(full.ActiveSelf);
        Assert.False(body.IsKinematic);
        Assert.True(body.Velocity.Y > 0f);
    }

    /// <summary>
    /// A fresh save selects hair 5 and skin 3, so those palette entries must reach the shared
    /// materials. The skin's shadow colour is a separate material value and is checked by name.
    /// </summary>
    [Fact]
    public void A_new_monster_wears_its_number_and_the_chosen_hair_and_skin()
    {
        var host = TrackHost.Start(seed: 5);
        var upgrades = host.Get<ChimeraRun.Game.Progress.UpgradeManager>();

        Assert.InRange(Character(host).SuitNumberValue, 1, 99);
        Assert.Equal(SuitNumber.Text(Character(host).SuitNumberValue), Character(host).numberLabel!.Text);
        Assert.Equal(upgrades.HairColors[5].color, CharacterMaterials.Hair.Color);
        Assert.Equal(upgrades.SkinColors[3].color, CharacterMaterials.Skin.Color);
        Assert.Equal(upgrades.SkinColors[3].shadowColor, CharacterMaterials.Skin.GetColor("_SColor"));
    }

    [Fact]
    public void The_suit_number_is_printed_on_the_suit_torso_only_falls_with_it_and_stays_for_the_whole_game()
    {
        var host = TrackHost.Start(seed: 5);
        var number = Character(host).SuitNumberValue;
        var label = Character(host).numberLabel!;
        Assert.True(label.GameObject.ActiveInHierarchy);
        // On the chest bone, which has a body of its own once the monster goes limp.
        Assert.Equal(Character(host).Body!.Rig[PartType.Spine3], label.Transform.Parent);

        // An instant change, so the label can be read without stepping. The label's own flag is
        // what changes, as its parent bone stays active.
        Character(host).ChangePlayerPart(PlayerCharType.Reptiloid, PartRootType.Torso, false, true);
        Assert.False(label.GameObject.ActiveSelf, "a reptile's torso wears no suit");
        Character(host).ChangePlayerPart(PlayerCharType.Default, PartRootType.Torso, true, true);
        Assert.True(label.GameObject.ActiveSelf);

        // Each rebuild prepares the level again. The number must be carried over and not drawn
        // anew, and the label has to show it every time.
        for (var level = 0; level < 3; level++)
        {
            TrackHost.Rebuild(host);
            Assert.Equal(number, Character(host).SuitNumberValue);
            Assert.Equal(SuitNumber.Text(number), Character(host).numberLabel!.Text);
        }
    }

    [Fact]
    public void A_dead_monster_goes_limp_onto_the_track_and_stays_on_it()
    {
        var host = StartRunning();
        host.Step(60);
        // The height at the moment of death serves as the reference, because the generated track
        // need not lie at zero.
        var ground = Character(host).Transform.Position.Y;

        Controller(host).LevelFailed(true, DeathForceType.Forward);
        Seconds(host, 2.5f);

        var pelvis = Character(host).Body!.Rig[PartType.Spine1]!;
        // Allows half a unit below the track and 2.5 above it. A body that fell through would be
        // far lower after 2.5 seconds.
        Assert.InRange(pelvis.Position.Y, ground - 0.5f, ground + 2.5f);
        // A kinematic body would stay where it was and could pass the height check, so this
        // confirms that physics is moving the pelvis.
        Assert.False(pelvis.GameObject.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// Asks for tools in both ways, first by the event a bubble raises and then by a direct call,
    /// and expects the same handling from each.
    /// </summary>
    [Fact]
    public void A_tool_bubble_puts_the_tool_in_the_monsters_hand_and_the_next_one_replaces_it()
    {
        var host = StartRunning();

        host.World.Events.Raise(new ChimeraRun.Game.Track.Obstacles.GenerateTool(ChimeraRun.Game.Track.Tools.ToolType.Hammer));
        host.Step();
        var first = Character(host).GeneratedTool;
        Assert.NotNull(first);
        Assert.Same(Character(host).toolSocket!.Transform, first!.Transform.Parent);

        Controller(host).GenerateToolByType(ChimeraRun.Game.Track.Tools.ToolType.Umbrella);
        host.Step();
        Assert.NotSame(first, Character(host).GeneratedTool);
        // The old tool has to be destroyed and not merely let go, or tools would pile up in the
        // hand.
        Assert.True(first.IsDestroyed);

        // Cleaning empties the reference at once, with no step in between.
        Controller(host).CleanTool();
        Assert.Null(Character(host).GeneratedTool);
    }
}
