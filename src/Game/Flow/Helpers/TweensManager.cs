using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>Sets up tweens from an ease configuration record: an ease kind or a named curve, and the callbacks.</summary>
public sealed class TweensManager : Singleton<TweensManager>
{
    private CurvesManager _curves = null!;

    protected override void Start()
    {
        base.Start();
        _curves = Require<CurvesManager>();
    }

    public void SetEaseAndAction(TweenHandle tween, TweenEaseConfig easeConfig, Action? onCompleteAction = null, Action? onStartAction = null)
    {
        if (!tween.IsAlive) return;
        if (easeConfig.useCurve)
        {
            // A missing curve is logged by the curves manager; the tween keeps the ease it has.
            var curve = _curves.GetCurveById(easeConfig.curveId);
            if (curve != null) tween.SetEase(curve);
        }
        else
        {
            tween.SetEase(easeConfig.easeType);
        }
        if (onCompleteAction != null) tween.OnComplete(onCompleteAction);
        if (onStartAction != null) tween.OnStart(onStartAction);
    }
}
