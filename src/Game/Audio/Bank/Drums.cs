using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>The drum kit both music loops play.</summary>
internal static class Drums
{
    public static void Kick(SampleBuffer mix, float at, float gain)
    {
        Sfx.Thump(mix, at, 160f, 46f, 0.3f, gain);
        Sfx.Burst(mix, at, FilterKind.BandPass, 3000f, 0.012f, gain * 0.25f, 301u);
    }

    /// <summary>A clap-like snare: a tonal body under a band of noise.</summary>
    public static void Snare(SampleBuffer mix, float at, float gain, uint seed)
    {
        new Voice
        {
            Wave = Waveform.Triangle, Frequency = 230f, EndFrequency = 170f, Gate = 0.05f, Envelope = Envelope.Pluck(0.08f),
            Gain = gain * 0.5f,
        }.Render(mix, at);
        Sfx.Burst(mix, at, FilterKind.BandPass, 1900f, 0.16f, gain, seed, resonance: 0.6f);
    }

    public static void Hat(SampleBuffer mix, float at, float gain, float decay, uint seed) =>
        Sfx.Burst(mix, at, FilterKind.HighPass, 7500f, decay, gain, seed);

    /// <summary>A soft shaker: noise that swells in rather than hitting.</summary>
    public static void Shaker(SampleBuffer mix, float at, float gain, uint seed) =>
        new Voice
        {
            Wave = Waveform.Noise, Frequency = 44100f, Gate = 0.03f, Envelope = new Envelope(0.025f, 0.03f, 0.3f, 0.04f),
            Gain = gain, Filter = FilterKind.BandPass, Cutoff = 6500f, Resonance = 0.9f, Seed = seed,
        }.Render(mix, at);
}
