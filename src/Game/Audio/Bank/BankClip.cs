using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>The last steps every bank sound goes through, so all clips sit at the same level and end cleanly.</summary>
internal static class BankClip
{
    /// <summary>Peak of an effect: a little headroom so pitch-shifted, overlapping voices stay clean.</summary>
    public const float EffectPeak = 0.84f;

    public const float MusicPeak = 0.8f;

    /// <summary>Where every effect sits (the loudest 100 ms), so no sound jumps out of the mix or gets lost in it.</summary>
    public const double EffectLoudnessDb = -11.0;

    /// <summary>
    /// A one-shot: DC out, loudness matched to the others under the peak, a short fade so it never ends on a step, then some silence,
    /// because a source returns after the clip's length and a lower pitch plays it slower.
    /// </summary>
    public static AudioClip Effect(string key, SampleBuffer mix)
    {
        mix.RemoveDc();
        mix.Normalise(EffectPeak);
        mix.MatchLoudness(EffectLoudnessDb, EffectPeak);
        mix.FadeOut(0.004f);
        mix.Pad(mix.Seconds * 0.12f + 0.01f);
        return mix.ToClip(key);
    }

    /// <summary>A music loop of exactly <paramref name="loopSeconds"/>: tails folded back onto the start so the seam is seamless.</summary>
    public static AudioClip Loop(string key, SampleBuffer mix, float loopSeconds)
    {
        mix.RemoveDc();
        mix.FoldIntoLoop(loopSeconds);
        mix.Normalise(MusicPeak);
        return mix.ToClip(key);
    }
}
