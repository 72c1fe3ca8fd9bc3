/*
 * Gives track tests a world whose generator works as the world is stepped: a test adds levels
 * built from Segment and Sequence, calls StartGeneration, then steps until the track is ready.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Timing;
using ChimeraRun.Engine.Track;

namespace ChimeraRun.Engine.Tests.Track;

/// <summary>A world with one generator and helpers to build tracks from short shapes.</summary>
internal sealed class TrackTestWorld
{
    public TrackTestWorld()
    {
        World = new World(new EngineServices());
        Generator = World.CreateObject("Generator").AddComponent<SegmentGenerator>();
    }

    public World World { get; }
    public SegmentGenerator Generator { get; }

    public static SegmentTemplate Segment(string name, params TrackPiece[] pieces) =>
        new(name, CenterLine.Build(pieces), 6f, static (_, _) => { });

    public static SegmentSequence Sequence(string name, bool enabled, params SegmentTemplate[] segments) => new(name, segments, enabled);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(GameClock.FixedStep);
    }

    /// <summary>
    /// Returns the number of frames stepped, 0 if the track is already ready. The limit turns a
    /// generator that stays unready into a failed test instead of an endless loop.
    /// </summary>
    public int StepUntilReady(int max = 600)
    {
        for (var i = 0; i < max; i++)
        {
            if (Generator.IsReady) return i;
            Step();
        }
        throw new Xunit.Sdk.XunitException("generator never became ready");
    }
}
