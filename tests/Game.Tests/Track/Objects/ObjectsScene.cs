using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Track.Objects;

/// <summary>A booted game with its first level built, and helpers to put placers and a stand-in character beside the track.</summary>
internal sealed class ObjectsScene
{
    /// <summary>Far below the track, so nothing placed here touches what the level put there.</summary>
    public static readonly Vector3 Aside = new(0f, -200f, 0f);

    private ObjectsScene(GameHost host) => Host = host;

    public GameHost Host { get; }
    public World World => Host.World;
    public LevelData Data => Host.World.GetSingleton<LevelManager>()!.CurrentLevelData!;
    public ObstacleManager Obstacles => Host.World.GetSingleton<ObstacleManager>()!;

    public static ObjectsScene Start(string? config = null, int playerLevel = 1)
    {
        var host = TrackHost.Start(config, playerLevel: playerLevel);
        // The level's own monster is taken away: the stand-in characters made here are the only ones.
        host.World.GetSingleton<PlayerController>()?.CleanPlayer();
        host.Step();
        return new ObjectsScene(host);
    }

    public ObstaclePlacer Placer(ObstacleType type, bool queued = false, Vector3? at = null) =>
        Placer<ObstaclePlacer>(type, queued, at);

    public T Placer<T>(ObstacleType type, bool queued = false, Vector3? at = null) where T : ObstaclePlacer, new()
    {
        var go = World.CreateObject("TestPlacer", active: false);
        go.Transform.Position = at ?? Aside;
        var placer = go.AddComponent<T>();
        placer.type = type;
        placer.queuedObstacle = queued;
        go.SetActive(true);
        return placer;
    }

    /// <summary>A kinematic body with the character's contact listener on its trigger, like the real character's.</summary>
    public GameObject Character(Vector3 at)
    {
        var go = World.CreateObject("TestCharacter");
        go.Layer = PhysicsLayers.Character;
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sensor = go.AddComponent<SphereCollider>();
        sensor.Radius = 0.5f;
        sensor.IsTrigger = true;
        go.AddComponent<TriggerListenerPlayer>();
        return go;
    }

    /// <summary>An object with a trigger box at <paramref name="at"/> carrying the given components.</summary>
    public GameObject Trigger(Vector3 at, Vector3 size, params Func<GameObject, Component>[] parts)
    {
        var go = World.CreateObject("TestTrigger");
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        foreach (var p in parts) p(go);
        return go;
    }
}
