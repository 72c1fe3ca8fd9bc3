namespace ChimeraRun.Desktop.Render;

/// <summary>Orders blended draws by render queue, then farthest first.</summary>
internal static class BackToFront
{
    /// <summary>Made once: sorting with an <see cref="IComparer{T}"/> would wrap it in a new delegate every frame.</summary>
    public static readonly Comparison<TransparentDraw> Compare = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : b.Distance.CompareTo(a.Distance);
}
