/*
 * Boots a real game, strips out its spawned monster and track, and puts a hand-built ragdoll
 * character in their place for physics tests. Start is the way in: it waits for the managers and
 * the level's player, clears the stage, then assembles root, sensor, rig, ragdoll, character and
 * animator in that order. The finished scene holds the host, character and rig, while the
 * controller, ragdoll and pelvis are looked up again on each access.
 */
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>A booted game with a player controller and one ragdoll character standing on a floor (or over the void).</summary>
internal sealed class RagdollScene
{
    /// <summary>The size the character's body is authored at.</summary>
    public const float BodyScale = 2.2f;

    private RagdollScene(GameHost host, PlayersCharacter character, MonsterRig rig)
    {
        Host = host;
        Character = character;
        Rig = rig;
    }

    public GameHost Host { get; }
    public World World => Host.World;
    public PlayersCharacter Character { get; }
    public MonsterRig Rig { get; }
    public PlayerController Controller => Host.World.GetSingleton<PlayerController>()!;
    public CharacterRagdoll Ragdoll => Character.GetComponent<CharacterRagdoll>()!;
    public Rigidbody Pelvis => Rig[PartType.Spine1]!.GameObject.GetComponent<Rigidbody>()!;

    public static RagdollScene Start(Vector3 forward, bool floor = true)
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        Assert.True(host.RunUntil(() => host.World.GetSingleton<UpgradeManager>() != null, 120));
        var world = host.World;
        if (world.GetSingleton<PlayerController>() == null) world.CreateObject("PlayerController").AddComponent<PlayerController>();
        // An empty stage: the level's own monster and its track are taken away first.
        var levels = world.GetSingleton<ChimeraRun.Game.Flow.LevelManager>()!;
        // Clearing has to wait until the level has spawned its player; a spawn that came later
        // would put a second monster on the stage.
        Assert.True(host.RunUntil(() => levels.IsPlayerSpawned, 600));
        world.GetSingleton<PlayerController>()!.CleanPlayer();
        levels.CurrentGenerator!.Clear();
        // Clearing may still be going on after Clear returns, so the host runs until no segment is
        // left and the generator reports that it has ended.
        Assert.True(host.RunUntil(() => levels.CurrentGenerator.SegmentCount == 0 && !levels.CurrentGenerator.IsClearing, 600));
        if (floor)
        {
            var ground = world.CreateObject("floor");
            // Centred at -0.5 with a height of 1, the slab has its top surface at 0.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        }

        var root = world.CreateObject("character");
        root.Layer = PhysicsLayers.Character;
        // The angle is measured from +Z towards +X: UnitZ gives 0 and UnitX gives 90 degrees. Any
        // height in the direction is ignored.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sensor = root.AddComponent<CapsuleCollider>();
        sensor.IsTrigger = true;
        sensor.Center = new Vector3(0, 1.3f, 0);
        sensor.Radius = 0.6f;
        sensor.Height = 2.6f;
        root.AddComponent<TriggerListenerPlayer>();
        // Scaling a child instead of the root keeps the sensor capsule, which spans heights 0 to
        // 2.6, at its own size.
        var scaleRoot = world.CreateObject("scaleRoot", root.Transform);
        scaleRoot.Transform.LocalScale = new Vector3(BodyScale);
        var rig = MonsterRig.Build(world, scaleRoot.Transform);
        MonsterRagdoll.Build(rig, PhysicsLayers.Character);
        // The character comes before the animator, so it plays no clip: the ragdoll starts from the rest pose.
        var character = root.AddComponent<PlayersCharacter>();
        root.AddComponent<Animator>();
        world.GetSingleton<PlayerController>()!.CurrentCharacter = character;
        host.Step();
        return new RagdollScene(host, character, rig);
    }

    public int Count(string analyticsEvent) => TestKit.Current.CountOf(analyticsEvent);
}
