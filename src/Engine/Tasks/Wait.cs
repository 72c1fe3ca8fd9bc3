namespace ChimeraRun.Engine.Tasks;

/// <summary>
/// The waits a timed task may yield. Yielding null waits for the next frame; a nested
/// <see cref="System.Collections.IEnumerator"/> runs as a sub-task and resumes the caller when done.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after LateUpdate of this frame, and always before the next frame's Update.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds, unscaled: false);

    public static WaitSeconds SecondsRealtime(float seconds) => new(seconds, unscaled: true);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    private sealed class EndOfFrameWait : Wait;
}
