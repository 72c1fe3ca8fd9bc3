using System.Runtime;

namespace ChimeraRun.Desktop;

/// <summary>
/// Gives memory back once a level is built. A build leaves tens of MB of garbage while the
/// managed data that lives on is under 10 MB; left to itself the collector keeps the space, so
/// resident memory crept up level after level (26 % over 20 levels headless). One compacting
/// collection on the frame the level becomes ready, with the monster waiting on its start pad,
/// keeps it flat; it takes a few milliseconds of that frame.
/// </summary>
internal static class LevelMemory
{
    public static void GiveBack()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
