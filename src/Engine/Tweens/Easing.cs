/*
 * Turns a tween's linear progress into the fraction of the way from start to end value that
 * TweenItem.Apply then blends with. Evaluate keeps no state between calls, so a yoyo cycle can
 * simply pass mirrored progress.
 */
namespace ChimeraRun.Engine.Tweens;

/// <summary>The ease functions: progress 0..1 in, eased progress out (0 at 0 and 1 at 1, except punch which ends at 0).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Two full sine periods over progress 0..1, so the value swings to both sides of the start.
    /// </summary>
    private const float PunchFrequency = 4f * MathF.PI;
    private const int PunchDamping = 4;
    private static readonly float PunchPeak = FindPunchPeak();

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves meet at 0.5; for example, t = 0.75 gives 1 - 0.25 / 2 = 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            // Dips to about -0.1 near t = 0.42, so the value first backs away from its target.
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack: return 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Square(2f * t) * ((BackInOutOvershoot + 1f) * 2f * t - BackInOutOvershoot) / 2f
                    : (Square(2f * t - 2f) * ((BackInOutOvershoot + 1f) * (2f * t - 2f) + BackInOutOvershoot) + 2f) / 2f;
            // Dividing by the peak scales the highest swing to about 1, whatever the damping.
            case Ease.Punch: return RawPunch(t) / PunchPeak;
            // Linear lands here, as does any number without a case.
            default: return t;
        }
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    // A damped sine: reaches the end value early, then settles back on the start with fading swings.
    private static float RawPunch(float t) => t <= 0f || t >= 1f ? 0f : MathF.Sin(PunchFrequency * t) * MathF.Pow(1f - t, PunchDamping);

    private static float FindPunchPeak()
    {
        var peak = 0f;
        // The maximum, about 0.62, lies near t = 0.098; both ends are skipped because RawPunch is
        // 0 there.
        for (var i = 1; i < 1000; i++) peak = MathF.Max(peak, RawPunch(i / 1000f));
        return peak;
    }
}
