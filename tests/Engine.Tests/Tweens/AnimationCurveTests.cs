/*
 * Checks curve evaluation through hand-made keys and the two factory methods, by comparing values
 * at the keys, between them and outside their range.
 */
using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Engine.Tests.Tweens;

public class AnimationCurveTests
{
    [Fact]
    public void Smooth_keys_pass_through_their_values_and_hold_outside_the_range()
    {
        // The keys are out of time order, so the curve must sort them: 0 at time 0, 2 at 0.5, 0 at
        // 1.
        var jump = new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f), new Keyframe(0.5f, 2f));
        Assert.Equal(0f, jump.Evaluate(0f), 5);
        Assert.Equal(2f, jump.Evaluate(0.5f), 5);
        Assert.Equal(0f, jump.Evaluate(1f), 5);
        Assert.Equal(0f, jump.Evaluate(-3f), 5);
        Assert.Equal(0f, jump.Evaluate(7f), 5);
        // The apex key has a flat slope, so either side is symmetric and below the peak.
        Assert.Equal(jump.Evaluate(0.4f), jump.Evaluate(0.6f), 4);
        Assert.InRange(jump.Evaluate(0.25f), 0.5f, 2f);
    }

    [Fact]
    public void Factory_curves_are_straight_or_flat_ended()
    {
        Assert.Equal(0.25f, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(0.25f), 5);
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        // A curve without keys evaluates to 0 and does not throw.
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }
}
