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
    /// <paramref name="blocking"/>: one compacting collection, the large objects' heap too. It takes a
    /// few milliseconds headless and 20-30 ms in the window, a stall a player would see mid-game. So the
    /// window compacts once, as the first level becomes ready (start-up's frames are long anyway): the
    /// sound bank's buffers, the first build's garbage and the faces' pixels had left the large objects'
    /// heap 94-99 MB with 69-74 MB of holes after 30 s at 1080x1920, and 38 MB with 12-13 MB after it.
    /// After that it collects in the background beside the frames, which gives back nearly as much
    /// as compacting on every level change (4 levels: 371-377 against 368 MB).
    /// </summary>
    public static void GiveBack(bool blocking)
    {
        if (!blocking)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
            return;
        }
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
