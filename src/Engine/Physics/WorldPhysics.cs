using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Physics;

/// <summary>Reaches a world's physics as <c>world.Physics</c>, creating it on first use.</summary>
public static class WorldPhysics
{
    extension(World world)
    {
        public PhysicsSystem Physics => PhysicsSystem.Of(world);
    }
}
