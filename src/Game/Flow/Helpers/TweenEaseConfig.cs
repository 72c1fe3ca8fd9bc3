using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>How a transition eases: an ease kind, or a named curve of the curves manager.</summary>
public sealed class TweenEaseConfig
{
    public Ease easeType = Ease.Linear;
    public bool useCurve;
    public string curveId = "";
}
