using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>Blows, breakage and guns: everything the monster hits or that hits back.</summary>
internal static class ImpactSounds
{
    /// <summary>A meaty punch: short and snappy, a low body drop under a fleshy mid smack and a bright click on top.</summary>
    public static AudioClip Punch(string key, int variant)
    {
        var mix = new SampleBuffer(0.26f);
        var v = variant * 0.07f;
        Sfx.Thump(mix, 0f, 180f - v * 100f, 60f, 0.13f, 1f);
        new Voice
        {
            Wave = Waveform.Triangle, Frequency = 380f + v * 200f, EndFrequency = 120f, SweepSeconds = 0.04f,
            Gate = 0.05f, Envelope = Envelope.Pluck(0.06f), Gain = 0.55f,
        }.Render(mix, 0f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 1500f + v * 2000f, 0.06f, 1.1f, 11u + (uint)variant, resonance: 1.1f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 5000f, 0.012f, 0.5f, 23u + (uint)variant);
        mix.Saturate(2.2f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A brick wall caving in: a heavy thud and a rattle of crunchy, grainy noise bursts as pieces fall.</summary>
    public static AudioClip Bricks(string key, int variant)
    {
        var mix = new SampleBuffer(0.75f);
        var noise = new NoiseSource(101u + (uint)variant * 31u);
        Sfx.Thump(mix, 0f, 120f, 38f, 0.35f, 1f);
        Sfx.Burst(mix, 0f, FilterKind.LowPass, 2200f, 0.16f, 0.9f, 5u + (uint)variant, holdHz: 5000f, cutoffEnd: 700f);
        for (var i = 0; i < 9; i++)
        {
            var at = 0.03f + i * 0.055f + (noise.Next() + 1f) * 0.02f;
            var gain = 0.75f * (1f - i / 11f);
            Sfx.Burst(mix, at, FilterKind.BandPass, 900f + (noise.Next() + 1f) * 1100f, 0.04f + (noise.Next() + 1f) * 0.03f,
                gain, 200u + (uint)(i + variant * 17), holdHz: 3500f + (noise.Next() + 1f) * 2500f, resonance: 1.2f);
        }
        mix.Saturate(1.8f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A kicked toxic barrel: a hollow metal bonk that rings a moment, with a slosh of noise.</summary>
    public static AudioClip KickTrash(string key)
    {
        var mix = new SampleBuffer(0.6f);
        Sfx.Thump(mix, 0f, 200f, 110f, 0.16f, 0.9f);
        new Voice
        {
            Wave = Waveform.Triangle, Frequency = 236f, Gate = 0.35f, Envelope = Envelope.Pluck(0.35f), Gain = 0.45f,
            FmRatio = 1.48f, FmIndex = 0.5f, FmIndexEnd = 0f,
        }.Render(mix, 0f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 1100f, 0.08f, 0.6f, 71u, resonance: 1.5f);
        Sfx.Burst(mix, 0.06f, FilterKind.BandPass, 700f, 0.25f, 0.25f, 72u, resonance: 2.5f, cutoffEnd: 400f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A gunner's shot: a snappy cartoon blast, a falling zap over a short crack.</summary>
    public static AudioClip GunShot(string key)
    {
        var mix = new SampleBuffer(0.35f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 1800f, 0.06f, 0.8f, 41u);
        Sfx.Burst(mix, 0f, FilterKind.LowPass, 1400f, 0.14f, 0.6f, 42u, holdHz: 9000f);
        new Voice
        {
            Wave = Waveform.Square, Frequency = 1100f, EndFrequency = 160f, SweepSeconds = 0.12f, PulseWidth = 0.3f,
            Gate = 0.1f, Envelope = Envelope.Pluck(0.13f), Gain = 0.35f, Filter = FilterKind.LowPass, Cutoff = 4000f,
        }.Render(mix, 0f);
        Sfx.Thump(mix, 0f, 140f, 60f, 0.1f, 0.6f);
        mix.Saturate(1.5f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A gun smashed apart: a metallic clang with crunching bits and a sprung part flying off.</summary>
    public static AudioClip GunBreak(string key)
    {
        var mix = new SampleBuffer(0.7f);
        new Voice
        {
            Wave = Waveform.Sine, Frequency = 420f, Gate = 0.4f, Envelope = Envelope.Pluck(0.4f), Gain = 0.6f,
            FmRatio = 1.414f, FmIndex = 3f, FmIndexEnd = 0.2f,
        }.Render(mix, 0f);
        Sfx.Thump(mix, 0f, 150f, 60f, 0.15f, 0.7f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 3000f, 0.05f, 0.7f, 51u, holdHz: 6000f);
        Sfx.Burst(mix, 0.05f, FilterKind.BandPass, 1800f, 0.06f, 0.45f, 52u, holdHz: 4000f);
        Sfx.Burst(mix, 0.11f, FilterKind.BandPass, 2400f, 0.05f, 0.3f, 53u, holdHz: 5000f);
        new Voice
        {
            Wave = Waveform.Triangle, Frequency = 500f, EndFrequency = 900f, SweepSeconds = 0.25f, VibratoRate = 28f,
            VibratoDepth = 1.5f, Gate = 0.18f, Envelope = new Envelope(0.005f, 0.1f, 0.5f, 0.1f), Gain = 0.18f,
        }.Render(mix, 0.08f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The boss knocked flying: a huge blow, then the air rushing as it sails away with a falling whistle.</summary>
    public static AudioClip BossFly(string key)
    {
        var mix = new SampleBuffer(1.3f);
        Sfx.Thump(mix, 0f, 110f, 32f, 0.5f, 1f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 2200f, 0.06f, 0.9f, 61u);
        Sfx.Burst(mix, 0f, FilterKind.LowPass, 700f, 0.2f, 0.7f, 62u, holdHz: 6000f);
        Sfx.Whoosh(mix, 0.08f, 0.9f, 500f, 2600f, 0.9f, 63u);
        new Voice
        {
            Wave = Waveform.Sine, Frequency = 1500f, EndFrequency = 520f, Gate = 0.7f, VibratoRate = 9f, VibratoDepth = 0.3f,
            Envelope = new Envelope(0.1f, 0f, 1f, 0.3f), Gain = 0.16f,
        }.Render(mix, 0.15f);
        mix.Saturate(1.6f);
        Reverb.Apply(mix, 0.7f, 0.5f, 0.2f);
        return BankClip.Effect(key, mix);
    }
}
