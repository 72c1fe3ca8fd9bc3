using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Failed;

namespace ChimeraRun.Game.Tests.Track;

/// <summary>
/// A booted game with its first level built and its real monster standing at the start, and
/// helpers to make track objects from their templates and put them in the monster's way.
/// </summary>
internal sealed class BehaviourScene
{
    private BehaviourScene(GameHost host) => Host = host;

    public GameHost Host { get; }
    public World World => Host.World;
    public LevelData Data => Host.World.GetSingleton<LevelManager>()!.CurrentLevelData!;
    public PlayerController Controller => Host.World.GetSingleton<PlayerController>()!;
    public PlayersCharacter Character => Controller.CurrentCharacter!;

    public static BehaviourScene Start(string? config = null)
    {
        var host = TrackHost.Start(config);
        return new BehaviourScene(host);
    }

    /// <summary>Makes an obstacle from <paramref name="template"/> at <paramref name="at"/> (default: far below the track) and sets it up.</summary>
    public T Make<T>(Template template, Vector3? at = null) where T : ObstacleBase
    {
        var go = template.Instantiate(World);
        go.Transform.Position = at ?? new Vector3(0f, -200f, 0f);
        var obstacle = go.GetComponent<T>()!;
        obstacle.OnCreateObstacle();
        // Bodies join the simulation at the next step; a track object always stands a while before it is met.
        Host.Step();
        return obstacle;
    }

    /// <summary>Starts the run, as the first drag does.</summary>
    public void StartRun()
    {
        Assert.True(Controller.StartLevelClicked());
        Host.Step();
    }

    /// <summary>A point ahead of the monster along its heading.</summary>
    public Vector3 Ahead(float distance, float side = 0f)
    {
        var f = Controller.PlayerForward();
        return Controller.PlayerPos() + f * distance + Vector3.Cross(Vector3.UnitY, f) * side;
    }
}
