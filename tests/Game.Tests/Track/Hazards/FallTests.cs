using System.Numerics;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.Track.Walls;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.Failed;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Hazards;

/// <summary>
/// Falls from the track, on the plain flow's first level, whose first 47 units run straight: the
/// falling places are put across the monster's way there and it runs at them at a held side offset.
/// </summary>
[Collection("World")]
public sealed class FallTests
{
    private readonly BehaviourScene _scene = BehaviourScene.Start("{\"chunkFlowType\":1}");

    private PlayersCharacter Character => _scene.Character;

    /// <summary>Runs with the monster held at side offset <paramref name="x"/> for <paramref name="seconds"/>, or until it dies.</summary>
    private void RunAt(float x, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !Character.IsDead; i++)
        {
            Character.steering.NextXVector = new Vector3(x, 0f, 0f);
            _scene.Host.Step();
        }
    }

    /// <summary>The open sides of a rope bridge, laid across the monster's way 5 units ahead.</summary>
    private void RopeBridgeAhead()
    {
        var info = SegmentCatalogue.Find("NarrowBridge")!;
        Assert.True(info.OpenEdges);
        var go = _scene.World.CreateObject("RopeBridge");
        go.Transform.Position = _scene.Ahead(5f);
        go.Transform.Rotation = Character.Transform.Rotation;
        SegmentFalls.Build(info, new TrackPath(CenterLine.Build(info.Pieces)), go);
        _scene.Host.Step();
    }

    private void AssertFell(FailState reason)
    {
        Assert.True(Character.IsDead, "the monster did not fall");
        Assert.Equal(reason, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkFailed"));
        // It dropped below the deck before it died, went limp at once, and the failed screen is up.
        Assert.True(Character.Transform.Position.Y < -FallZones.DeathDepth + 0.5f, $"died at height {Character.Transform.Position.Y}");
        Assert.True(Character.GetComponent<CharacterRagdoll>()!.HasFallen);
        _scene.Host.Step(60);
        var screen = Assert.IsType<LevelFailedScreen>(_scene.Host.Get<GUIScreenManager>().CurrentScreen);
        Assert.Equal(LevelFailedScreen.ReasonLabel(VaroKit.Of(_scene.World), reason), screen.View.reasonText.Content);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.6f, false)]
    [InlineData(2.1f, true)]
    [InlineData(-2.1f, true)]
    public void Steering_past_the_edge_of_a_rope_bridge_drops_the_monster_and_staying_on_it_never_does(float x, bool falls)
    {
        RopeBridgeAhead();
        _scene.StartRun();
        RunAt(x, 2.2f);

        if (falls) AssertFell(FailState.Fall);
        else Assert.False(Character.IsDead);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.8f, false)]
    [InlineData(2.45f, true)]
    public void The_jumper_carries_the_monster_over_its_gap_and_one_that_misses_the_ramp_falls(float x, bool falls)
    {
        var jumper = _scene.Make<ObstacleJumper>(HazardLooks.Jumper, _scene.Ahead(12f));
        Assert.True(jumper.View.deathTrigger.GameObject.ActiveSelf);
        _scene.StartRun();
        RunAt(x, 2.2f);

        if (falls)
        {
            AssertFell(FailState.Fall);
            return;
        }
        Assert.False(Character.IsDead);
        Assert.False(jumper.View.deathTrigger.GameObject.ActiveSelf);
        Assert.False(Character.IsGravityOn);
    }

    [Theory]
    [InlineData(false, -1.75f, true)]
    [InlineData(true, -1.75f, false)]
    [InlineData(false, 1.75f, true)]
    [InlineData(true, 1.75f, true)]
    public void At_the_bridge_only_the_lowered_deck_crosses_the_gap(bool lowered, float x, bool dies)
    {
        _scene.World.Services.Random.Force(0.0); // the deck on the left, the fence on the right
        var bridge = _scene.Make<ObstacleBridge>(ToolObstacleLooks.Bridge, _scene.Ahead(12f));
        Assert.True(bridge.zaborRootFake!.GameObject.ActiveSelf);
        Assert.False(bridge.zaborRoot!.GameObject.ActiveSelf);
        if (lowered)
        {
            bridge.ToolLooted(bridge.SelectedDoor!.type);
            _scene.Host.Step(30);
            // The fence swap: the tape gives way to the solid fence once the deck is down.
            Assert.False(bridge.zaborRootFake.GameObject.ActiveSelf);
            Assert.True(bridge.zaborRoot.GameObject.ActiveSelf);
        }
        else
        {
            // A wrong button settles the choice: the deck stays up.
            bridge.ToolLooted(bridge.SelectedDoor!.type == ToolType.ButtonBlue ? ToolType.ButtonRed : ToolType.ButtonBlue);
        }
        _scene.StartRun();
        RunAt(x, 2f);

        Assert.Equal(dies, Character.IsDead);
        if (!dies) return;
        // Running into the standing deck is the wrong choice; the fence side drops into the gap.
        Assert.Equal(x < 0f ? FailState.WrongChoose : FailState.FallBridge, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkFailed"));
    }

    [Fact]
    public void Rage_does_not_save_a_monster_that_steers_off_the_edge()
    {
        RopeBridgeAhead();
        _scene.StartRun();
        _scene.Controller.ActivateRage(true);
        RunAt(2.1f, 2.2f);

        AssertFell(FailState.Fall);
        Assert.False(_scene.Controller.IsRageActive());
    }

    [Fact]
    public void A_monster_already_beaten_that_tumbles_into_a_gap_keeps_its_first_reason_and_fails_once()
    {
        var jumper = _scene.Make<ObstacleJumper>(HazardLooks.Jumper, _scene.Ahead(6f));
        _scene.StartRun();
        _scene.Controller.FailLevel(FailState.NoPower, true, DeathForceType.Backward);
        _scene.Host.Step();
        var death = jumper.View.deathTrigger.Find("Gap")!.Find("FallDeath")!;
        Character.Transform.Position = death.Position;
        _scene.Host.Step(3);

        Assert.Equal(FailState.NoPower, RunStateMachine.Of(_scene.Host.World).CurrentFailState);
        Assert.Equal(1, TestKit.Current.CountOf("trackChunkFailed"));
    }
}
