/*
 * Checks Easing.Evaluate as a mapping from progress, 0 to 1, onto an eased value. The kinds in the
 * table must run from 0 to 1 and match sample values at a quarter and at half. Punch has its own
 * test because it ends back at 0.
 */
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Engine.Tests.Tweens;

public class EasingTests
{
    // ease, value at 0.25, value at 0.5 (the shape: below the line = slow start, above = fast start)
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f)]
    [InlineData(Ease.InSine, 0.0761f, 0.2929f)]
    [InlineData(Ease.OutSine, 0.3827f, 0.7071f)]
    [InlineData(Ease.InOutSine, 0.1464f, 0.5f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f)]
    [InlineData(Ease.InBack, -0.0641f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.8174f, 1.0877f)]
    [InlineData(Ease.InOutBack, -0.0996f, 0.5f)]
    public void Eases_start_at_zero_end_at_one_and_keep_their_shape(Ease ease, float at25, float at50)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // For example, OutCubic at 0.25 is 1 - 0.75³ = 0.578125. The Back kinds leave the 0 to 1
        // range, so callers cannot expect a bounded result.
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 3);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void Punch_reaches_the_end_value_early_then_settles_back_on_the_start()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 0f), 5);
        Assert.Equal(0f, Easing.Evaluate(Ease.Punch, 1f), 5);
        var peak = 0f;
        var peakAt = 0f;
        // Scans 101 evenly spaced points, since only a range is given for the peak's place; the
        // strict comparison keeps the first of equal maxima.
        for (var i = 0; i <= 100; i++)
        {
            var v = Easing.Evaluate(Ease.Punch, i / 100f);
            if (v > peak) { peak = v; peakAt = i / 100f; }
        }
        Assert.Equal(1f, peak, 2);
        Assert.InRange(peakAt, 0.05f, 0.25f);
        Assert.True(Easing.Evaluate(Ease.Punch, 0.36f) < 0f, "a punch swings back past the start");
        Assert.InRange(MathF.Abs(Easing.Evaluate(Ease.Punch, 0.9f)), 0f, 0.01f);
    }
}
