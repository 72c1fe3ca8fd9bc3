using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Shows a count of the run being played: "0" when enabled, then every new value with a short bounce.</summary>
public abstract class RunCounter : CounterLabel
{
    private static readonly Vector3 Bounce = new(1.15f);
    private const float BounceSeconds = 0.3f;

    protected override void OnEnable() => TextField?.SetNumber(0);

    protected void OnValue(int value)
    {
        var text = TextField;
        if (text == null) return;
        text.SetNumber(value);
        text.Transform.BounceOnce(Bounce, BounceSeconds);
    }
}
