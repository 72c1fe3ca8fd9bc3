/*
 * Checks the screen shake that haptic patterns set off, by stepping it at sixty frames a second
 * and reading its amplitude and offset. One test times how long a kick lasts, the other plays
 * kicks on top of each other.
 */
using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Engine.Tests.Audio;

public sealed class ScreenShakeTests
{
    private static float SecondsToSettle(ScreenShake shake)
    {
        var t = 0f;
        // The five-second cap turns a shake that never settles into a failed range check instead
        // of an endless loop.
        while (shake.Amplitude > 0f && t < 5f)
        {
            shake.Advance(1f / 60f);
            t += 1f / 60f;
        }
        return t;
    }

    [Theory]
    [InlineData(HapticPattern.Selection, 0.02f, 0.1f)]
    [InlineData(HapticPattern.MediumImpact, 0.08f, 0.16f)]
    [InlineData(HapticPattern.HeavyImpact, 0.2f, 0.3f)]
    public void Each_kick_is_a_short_jolt_that_settles_back_to_still(HapticPattern pattern, float minSeconds, float maxSeconds)
    {
        var shake = new ScreenShake();

        shake.Play(pattern);
        shake.Advance(1f / 60f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, shake.Offset);

        Assert.InRange(SecondsToSettle(shake), minSeconds, maxSeconds);
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
    }

    [Fact]
    public void A_heavier_kick_shakes_harder_and_a_lighter_one_never_cuts_it_short()
    {
        var shake = new ScreenShake();
        shake.Play(HapticPattern.LightImpact);
        var light = shake.Amplitude;

        shake.Play(HapticPattern.HeavyImpact);
        var heavy = shake.Amplitude;
        // The weakest kick arrives last, so an unchanged amplitude shows that the stronger one was
        // kept.
        shake.Play(HapticPattern.Selection);

        Assert.True(heavy > light);
        Assert.Equal(heavy, shake.Amplitude);
    }
}
