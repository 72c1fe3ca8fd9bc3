using System.Runtime;

namespace ChimeraRun.Desktop;

/// <summary>
/// Gives memory back once a level is built. A build leaves tens of MB of garbage while the
/// managed data that lives on is under 10 MB; left to itself the collector keeps the space, so
/// resident memory crept up level after level (26 % over 20 levels headless). One collection on
/// the frame the level becomes ready, with the monster waiting on its start pad, keeps it flat.
/// </summary>
internal static class LevelMemory
{
    /// <summary>
    /// Headless, one compacting collection: it takes a few milliseconds and no frame is shown.
    /// In the window a blocking one stalls its frame for 20-40 ms (the interface's faces are
    /// tens of MB of live data to mark and move), so the collection runs in the background
    /// beside the frames instead; it gives back nearly as much (4 levels: 371-377 against 368 MB).
    /// </summary>
    public static void GiveBack(bool drawing)
    {
        if (drawing)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
            return;
        }
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
