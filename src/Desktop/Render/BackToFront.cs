namespace ChimeraRun.Desktop.Render;

/// <summary>Orders blended draws by render queue, then farthest first.</summary>
internal sealed class BackToFront : IComparer<TransparentDraw>
{
    public static readonly BackToFront Instance = new();

    public int Compare(TransparentDraw a, TransparentDraw b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Distance.CompareTo(a.Distance);
}
