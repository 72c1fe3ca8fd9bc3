/*
 * Checks who is told, and in which order, when colliders meet. Some tests call CharacterContacts
 * or a listener directly on hand-built triggers, which pins the order without physics; the others
 * place or move bodies and step the game so that overlaps raise the calls. Recording obstacles, a
 * recording door and some event handlers write into the shared _heard list, whose sequence is then
 * compared.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class ContactTests
{
    private readonly ObjectsScene _scene = ObjectsScene.Start();
    private readonly List<string> _heard = new();

    /// <summary>
    /// Parts are added in argument order, so a test can put a lower-ranked component first and show
    /// that rank, not the order of adding, decides.
    /// </summary>
    private Collider With(params Func<GameObject, Component>[] parts) =>
        _scene.Trigger(ObjectsScene.Aside, Vector3.One, parts).GetComponent<Collider>()!;

    /// <summary>
    /// The assignment is an expression, so the lambda returns the recorder rather than the
    /// listener; Trigger ignores that value. The recorder is made when the part is added and lives
    /// on its own object, so entries in _heard carry its name, not the collider's.
    /// </summary>
    private Func<GameObject, Component> Obstacle(string name) => go => go.AddComponent<TriggerListenerObstacle>().obstacleLink = Recorder(name);

    private RecordingObstacle Recorder(string name)
    {
        var o = _scene.World.CreateObject(name).AddComponent<RecordingObstacle>();
        o.Heard = _heard;
        return o;
    }

    [Fact]
    public void Only_the_first_kind_on_the_other_collider_is_served_pick_ups_first()
    {
        var power = With(go => go.AddComponent<LootPower>(), Obstacle("under power"));
        // The key is added before the gem, yet only the gem ends up looted: a gem outranks a key
        // whatever their order on the object.
        var gem = With(go => go.AddComponent<LootKey>(), go => go.AddComponent<LootGem>());

        CharacterContacts.Enter(power);
        CharacterContacts.Enter(gem);

        Assert.True(power.GameObject.GetComponent<LootPower>()!.isLooted);
        Assert.True(gem.GameObject.GetComponent<LootGem>()!.isLooted);
        Assert.False(gem.GameObject.GetComponent<LootKey>()!.isLooted);
        Assert.Empty(_heard);
        Assert.Equal(1, _scene.Data.MutagensLooted);
    }

    [Fact]
    public void An_obstacle_collider_comes_before_a_door_side_and_a_door_before_a_tool()
    {
        var door = _scene.World.CreateObject("door").AddComponent<RecordingDoor>();
        door.Heard = _heard;
        // The first collider has an obstacle and a door side, the second a door side and a tool.
        // Entering each gives one entry, from the higher kind; leaving the second gives none,
        // because a door side is not told of exits.
        var both = With(Obstacle("wall"), go => go.AddComponent<TriggerListenerMutateDoor>().obstacleLink = door);
        var side = With(go =>
        {
            var l = go.AddComponent<TriggerListenerMutateDoor>();
            l.obstacleLink = door;
            l.greenDoor = true;
            return l;
        }, go => go.AddComponent<ToolBubbleBase>());

        CharacterContacts.Enter(both);
        CharacterContacts.Enter(side);
        CharacterContacts.Exit(both);
        CharacterContacts.Exit(side);

        Assert.Equal(["wall interact", "door green True", "wall exit"], _heard);
    }

    [Fact]
    public void A_tool_bubble_tells_its_obstacle_before_the_character_gets_the_tool()
    {
        _scene.World.Events.Hear<GenerateTool>(e => _heard.Add("character gets " + e.Type));
        var bubble = With(go =>
        {
            var b = go.AddComponent<ToolBubbleBase>();
            b.type = ToolType.KeyRed;
            b.LinkedObstacle = Recorder("door");
            return b;
        });

        // The recorder answers false to IsRightTool and is told of the tool all the same, ahead of
        // the GenerateTool event.
        CharacterContacts.Enter(bubble);

        Assert.Equal(["door tool KeyRed", "character gets KeyRed"], _heard);
    }

    [Fact]
    public void A_flying_body_knocks_into_other_obstacles_never_into_its_own()
    {
        var runner = Recorder("runner");
        var other = Recorder("other");
        var body = _scene.World.CreateObject("body").AddComponent<TriggerListenerEnemy>();
        body.linkedObstacle = runner;
        // The body's own position is what reaches the other obstacle, so the entry reads <1, 2, 3>
        // and not the collider's place at y = -200.
        body.Transform.Position = new Vector3(1f, 2f, 3f);
        var own = _scene.Trigger(ObjectsScene.Aside, Vector3.One, go => go.AddComponent<TriggerListenerObstacle>().obstacleLink = runner);
        var theirs = _scene.Trigger(ObjectsScene.Aside, Vector3.One, go => go.AddComponent<TriggerListenerObstacle>().obstacleLink = other);

        body.OnTriggerEnter(own.GetComponent<Collider>()!);
        body.OnTriggerEnter(theirs.GetComponent<Collider>()!);

        Assert.Equal(["other body at <1, 2, 3>"], _heard);
    }

    [Fact]
    public void The_finish_line_switches_the_finish_on_and_reacts_to_the_character_once()
    {
        var generator = _scene.Host.Get<LevelManager>().CurrentGenerator!;
        var finishName = _scene.Data.FinishType.ToString();
        _scene.World.Events.Hear<FinishLineReached>(_ => _heard.Add("finish line"));
        var line = _scene.Trigger(new Vector3(0f, -100f, 0f), new Vector3(4f, 4f, 1f), go => go.AddComponent<TriggerListenerLevelFinish>());
        _scene.Data.LevelState = LevelDataState.Started;
        // The line needs frames in the Started state to react; the finish then shows up among the
        // generator's segments under the name of the level's FinishType.
        _scene.Host.Step(30);
        Assert.Contains(generator.Segments, s => s.SequenceName == finishName);

        // This body overlaps the line but has neither the Character layer nor the player's contact
        // listener, so the state must stay as it is.
        var stranger = _scene.Trigger(new Vector3(0f, -100f, 0f), Vector3.One, go => go.AddComponent<Rigidbody>());
        _scene.Host.Step(2);
        Assert.Equal(LevelDataState.Started, _scene.Data.LevelState);

        var character = _scene.Character(new Vector3(0f, -100f, -5f));
        // Half-unit moves from -5 to 5 give 21 positions, so the sensor of radius 0.5 overlaps the
        // one-unit-deep line on several frames instead of jumping across it.
        for (var z = -5f; z <= 5f; z += 0.5f)
        {
            character.Transform.Position = new Vector3(0f, -100f, z);
            _scene.Host.Step();
        }
        // With the state back at Started, the second pass meets the same conditions as the first,
        // so only the line's own memory of having finished can keep it silent.
        _scene.Data.LevelState = LevelDataState.Started;
        for (var z = -5f; z <= 5f; z += 0.5f)
        {
            character.Transform.Position = new Vector3(0f, -100f, z);
            _scene.Host.Step();
        }

        Assert.Equal(["finish line"], _heard);
        Assert.Equal(LevelDataState.Started, _scene.Data.LevelState);
        Assert.True(line.GetComponent<TriggerListenerLevelFinish>()!.IsFinished);
        Assert.NotNull(stranger);
    }

    [Fact]
    public void The_end_of_a_finish_section_finishes_the_level_once()
    {
        var states = new List<LevelDataState>();
        _scene.World.Events.Hear<LevelStateChanged>(e => states.Add(e.State));
        _scene.Trigger(new Vector3(0f, -100f, 0f), new Vector3(4f, 4f, 1f), go => go.AddComponent<TriggerListenerLevelFinished>());
        var character = _scene.Character(new Vector3(0f, -100f, 0f));
        // The character already stands in the trigger, so Finished is raised here, before
        // FinishLine is assigned. That assignment raises the second entry itself, and leaving and
        // coming back adds no third.
        _scene.Host.Step(2);
        _scene.Data.LevelState = LevelDataState.FinishLine;
        character.Transform.Position = new Vector3(0f, -100f, 10f);
        _scene.Host.Step(2);
        character.Transform.Position = new Vector3(0f, -100f, 0f);
        _scene.Host.Step(2);

        Assert.Equal([LevelDataState.Finished, LevelDataState.FinishLine], states);
    }

    [Fact]
    public void A_loose_item_flies_away_from_the_character_and_up_and_only_for_the_character()
    {
        var item = _scene.Trigger(new Vector3(0f, -100f, 0f), Vector3.One, go =>
        {
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            return body;
        }, go => go.AddComponent<TriggerListenerSingleObject>());
        var listener = item.GetComponent<TriggerListenerSingleObject>()!;
        var stranger = _scene.Trigger(new Vector3(0f, -100f, -0.5f), Vector3.One, go => go.AddComponent<Rigidbody>());
        _scene.Host.Step(3);
        Assert.False(listener.interacted);

        // The stranger has to go first, or it would still overlap the item when the character
        // arrives. The character's sensor, radius 0.5 at z = -0.8, reaches to -0.3 and so enters
        // the item's box, which begins at -0.5; from that side the push must point toward positive
        // Z.
        _scene.World.Destroy(stranger);
        _scene.Character(new Vector3(0f, -100f, -0.8f));
        _scene.Host.Step(3);

        var body = item.GetComponent<Rigidbody>()!;
        Assert.True(listener.interacted);
        Assert.Equal(ChimeraRun.Engine.Physics.PhysicsLayers.DropToFloor, item.Layer);
        Assert.False(body.IsKinematic);
        Assert.False(item.GetComponent<Collider>()!.IsTrigger);
        Assert.True(body.Velocity.Z > 0f, $"pushed toward the character: {body.Velocity}");
        Assert.True(body.Velocity.Y > 0f, $"pushed into the floor: {body.Velocity}");
    }

    [Fact]
    public void The_character_running_into_a_pick_up_collects_it()
    {
        var gem = _scene.Obstacles.GetLootGemLink()!.Instantiate(_scene.World);
        gem.Transform.Position = new Vector3(0f, -100f, 0f);
        var character = _scene.Character(new Vector3(0f, -99f, -6f));
        // Twenty moves of 0.6 carry the character from z = -6 to about 6, passing one unit above
        // the gem at 0.
        for (var i = 0; i < 20; i++)
        {
            character.Transform.Position += new Vector3(0f, 0f, 0.6f);
            _scene.Host.Step();
        }
        Assert.True(gem.GetComponent<LootGem>()!.isLooted);
        Assert.Equal(1, _scene.Data.MoneyLooted);
    }

    [Fact]
    public void A_burger_bursts_for_the_character_alone_and_counts_for_nothing()
    {
        var haptics = (ChimeraRun.Engine.Audio.RecordingHaptics)_scene.World.Services.Haptics;
        var burger = ChimeraRun.Game.Track.Obstacles.Looks.TrackProps.Find("LootBurger")!.Instantiate(_scene.World);
        burger.Transform.Position = new Vector3(0f, -100f, 0f);
        _scene.Trigger(new Vector3(0f, -99.2f, 0f), Vector3.One, go => go.AddComponent<Rigidbody>());
        _scene.Host.Step(2);
        Assert.False(burger.GetComponent<LootBurger>()!.isLooted);

        // Clearing after the stranger's check leaves the character's touch as the one source of
        // the buzz compared below.
        haptics.Played.Clear();
        _scene.Character(new Vector3(0f, -99.2f, 0f));
        _scene.Host.Step(2);

        Assert.True(burger.GetComponent<LootBurger>()!.isLooted);
        Assert.False(burger.ActiveSelf);
        Assert.Equal([ChimeraRun.Engine.Audio.HapticPattern.Selection], haptics.Played);
        Assert.Equal((0, 0), (_scene.Data.MoneyLooted, _scene.Data.MutagensLooted));
    }

    /// <summary>
    /// Plays several obstacle roles at once, so one type serves the contact, knock and tool tests.
    /// Heard has no list of its own and must be assigned before the first contact, as Recorder
    /// does. The tool members give fixed negative answers, leaving ToolLooted as the part that
    /// records.
    /// </summary>
    private sealed class RecordingObstacle : ObstacleBase, IHitByCharacter, IKnockedAway, IToolObstacle
    {
        public List<string> Heard = null!;

        public List<ToolBubbleBase> _generatedTools { get; } = new();

        public ToolType LootedToolType => ToolType.None;

        public bool IsToolAllreadyLooted => false;

        public bool IsRightToolLooted() => false;

        public bool IsRightTool(ToolType toolType) => false;

        public void InteractWithObstacle() => Heard.Add(GameObject.Name + " interact");

        public void ExitObstacle() => Heard.Add(GameObject.Name + " exit");

        public void ToolLooted(ToolType toolType) => Heard.Add(GameObject.Name + " tool " + toolType);

        public void InteractWithEnemyBody(Vector3 pos, Vector3 maxVelocity) => Heard.Add(GameObject.Name + " body at " + pos);
    }

    /// <summary>
    /// PlaceSides does nothing, so this door sets up no sides and the tests supply the colliders
    /// that link to it.
    /// </summary>
    private sealed class RecordingDoor : ObstacleMutateDoorBase
    {
        public List<string> Heard = null!;

        protected override void PlaceSides(bool greenLeft) { }

        public override void InteractWithDoor(bool greenDoor) => Heard.Add("door green " + greenDoor);
    }
}
