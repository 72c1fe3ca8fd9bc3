using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Timing;

namespace ChimeraRun.Engine.Tests;

/// <summary>A fresh world on fakes, stepped at the fixed rate.</summary>
internal static class TestWorld
{
    public static World Create(int seed = 1) => new(new EngineServices(seed: seed));

    public static void StepFrames(this World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.Step(GameClock.FixedStep);
    }
}
