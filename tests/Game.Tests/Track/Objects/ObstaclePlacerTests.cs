/*
 * Follows obstacle placers from activation to the object they create, including door selection,
 * queues, spawn chance and waiting for the level. A placer made through ObjectsScene creates its
 * obstacle during later steps, not on activation, so tests can still adjust it before stepping.
 * Queued placers stay idle until an ObstaclePlacerQueued calls them.
 */
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class ObstaclePlacerTests
{
    /// <summary>
    /// Bonus gives the bonus door whether the alternative setting is 1 or 0, so the finish type is
    /// decisive there. MonsterPoints with 1 gives the alternative door, and BossFight with 0 the
    /// plain one.
    /// </summary>
    [Theory]
    [InlineData(SequenceName.Bonus, 1, ObstacleType.MutateDoorBonus)]
    [InlineData(SequenceName.Bonus, 0, ObstacleType.MutateDoorBonus)]
    [InlineData(SequenceName.MonsterPoints, 1, ObstacleType.MutateDoorAlt)]
    [InlineData(SequenceName.BossFight, 0, ObstacleType.MutateDoor)]
    public void A_door_placer_creates_the_door_of_the_level_and_remembers_the_change(SequenceName finish, int altOn, ObstacleType expected)
    {
        var scene = ObjectsScene.Start(TrackHost.Number("obstacleDoorAltOn", altOn));
        // The finish type must be set before the placer runs, since the door is chosen from it at
        // that moment.
        scene.Data.FinishType = finish;

        var placer = scene.Placer(ObstacleType.MutateDoor);
        scene.Host.Step(2);

        Assert.Equal(expected, placer.type);
        Assert.Equal(expected, placer._currentObject!.GetComponent<ObstacleBase>()!.CurrentType);
        Assert.Same(placer.Transform, placer._currentObject.Transform.Parent);
    }

    [Fact]
    public void Queued_placers_start_one_per_frame_in_list_order_from_the_queues_second_frame()
    {
        var scene = ObjectsScene.Start();
        var c = scene.Placer<RecordingPlacer>(ObstacleType.ToxicBarrel, queued: true);
        var a = scene.Placer<RecordingPlacer>(ObstacleType.LabChair, queued: true);
        var skipped = scene.Placer<RecordingPlacer>(ObstacleType.LabFridge);
        var b = scene.Placer<RecordingPlacer>(ObstacleType.LabShelf, queued: true);
        scene.Host.Step();
        // This placer is not queued, so it has already generated once on its own; Single also
        // proves it did so exactly once.
        var startedAt = skipped.Calls.Single();

        var go = scene.World.CreateObject("Queue", active: false);
        var queue = go.AddComponent<ObstaclePlacerQueued>();
        queue._obstaclesList.AddRange([c, a, skipped, b]);
        go.SetActive(true);
        // The queue's first frame is the next one. Counting from it, the calls fall on +1, +2 and
        // +4: the unqueued placer in third position uses up +3 without being called again.
        var first = scene.World.Time.FrameCount + 1;
        scene.Host.Step(8);

        Assert.Equal([first + 1], c.Calls);
        Assert.Equal([first + 2], a.Calls);
        Assert.Equal([startedAt], skipped.Calls);
        Assert.Equal([first + 4], b.Calls);
        Assert.All([c, a, b], p => Assert.NotNull(p._currentObject));
    }

    [Fact]
    public void A_queued_placer_alone_creates_nothing()
    {
        var scene = ObjectsScene.Start();
        var placer = scene.Placer(ObstacleType.LabChair, queued: true);
        scene.Host.Step(10);
        Assert.Null(placer._currentObject);
    }

    [Fact]
    public void Placing_again_replaces_the_obstacle_and_chances_decide_whether_anything_stands()
    {
        var scene = ObjectsScene.Start();
        var placer = scene.Placer(ObstacleType.ToxicBarrel);
        scene.Host.Step(2);
        var first = placer._currentObject!;

        // Generating again must destroy the old obstacle, otherwise the placer would end up with
        // two children.
        placer.GenerateObstacle();
        scene.Host.Step(2);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, placer.Transform.ChildCount);

        var never = scene.Placer(ObstacleType.ToxicBarrel);
        // The chance is set after activation but before the next step, which is early enough
        // because generation has not happened yet. A chance of 0 never spawns and 1.5 counts as
        // certain.
        never.spawnChance = 0f;
        var always = scene.Placer(ObstacleType.ToxicBarrel);
        always.spawnChance = 1.5f;
        var nothing = scene.Placer(ObstacleType.None);
        scene.Host.Step(2);
        Assert.Null(never._currentObject);
        Assert.NotNull(always._currentObject);
        Assert.Null(nothing._currentObject);
    }

    [Fact]
    public void A_placer_waits_for_the_level_to_be_generated()
    {
        var scene = ObjectsScene.Start();
        var loaded = false;
        scene.Host.Get<LevelManager>().GenerateNextLevel(() => loaded = true);
        // Generation of the next level is under way here, so the new placer stays empty over steps
        // that would otherwise fill it.
        scene.Host.Step(2);
        var placer = scene.Placer(ObstacleType.LabTank1);
        scene.Host.Step(2);
        Assert.Null(placer._currentObject);

        Assert.True(scene.Host.RunUntil(() => loaded, 300));
        // One step after the loaded callback is enough for the waiting placer to create its
        // obstacle.
        scene.Host.Step();
        Assert.NotNull(placer._currentObject);
    }

    /// <summary>Notes the frame of every generation it is asked for.</summary>
    private sealed class RecordingPlacer : ObstaclePlacer
    {
        public List<long> Calls { get; } = new();

        /// <summary>
        /// The frame is noted before the base call, so a request is recorded even when it creates
        /// nothing, and real generation still takes place.
        /// </summary>
        public override void GenerateObstacle()
        {
            Calls.Add(World.Time.FrameCount);
            base.GenerateObstacle();
        }
    }
}
