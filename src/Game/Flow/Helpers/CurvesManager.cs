using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>Named animation curves, used as tween eases by screen and popup transitions.</summary>
public sealed class CurvesManager : Singleton<CurvesManager>
{
    /// <summary>Grows past its end and settles: popups and buttons appearing.</summary>
    public const string PopIn = "PopIn";

    /// <summary>Starts fast and glides to a stop: panels sliding in.</summary>
    public const string SlideIn = "SlideIn";

    /// <summary>Starts gently and leaves fast: panels sliding out.</summary>
    public const string SlideOut = "SlideOut";

    /// <summary>Drops in and bounces twice before resting.</summary>
    public const string Drop = "Drop";

    public List<CurveWithId> curves = new()
    {
        new(PopIn, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.12f), new Keyframe(0.8f, 0.97f), new Keyframe(1f, 1f, 0f, 0f))),
        new(SlideIn, new AnimationCurve(new Keyframe(0f, 0f, 2.6f, 2.6f), new Keyframe(1f, 1f, 0f, 0f))),
        new(SlideOut, new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.6f, 2.6f))),
        new(Drop, new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 3f, -2f), new Keyframe(0.7f, 0.85f, 0f, 0f),
            new Keyframe(0.85f, 1f, 1.5f, -1f), new Keyframe(0.93f, 0.96f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f))),
    };

    /// <summary>The curve of the first entry with that id; logs and gives none when there is no such entry.</summary>
    public AnimationCurve? GetCurveById(string id)
    {
        foreach (var c in curves)
            if (c.id == id) return c.curve;
        World.Services.Log.Error("No curve with such id = " + id);
        return null;
    }
}
