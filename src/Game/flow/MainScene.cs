using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// Builds the scene "Main": every manager of the game, each on its own object, in the
/// order they must register. Subsystems add their managers here.
/// </summary>
internal static class MainScene
{
    public static void Build(World world)
    {
        world.CreateObject("Managers");
    }
}
