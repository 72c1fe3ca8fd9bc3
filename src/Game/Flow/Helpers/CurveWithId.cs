using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>A named animation curve (time to value) of the curves manager.</summary>
public sealed class CurveWithId
{
    public CurveWithId(string id, AnimationCurve curve)
    {
        this.id = id;
        this.curve = curve;
    }

    public string id;
    public AnimationCurve curve;
}
