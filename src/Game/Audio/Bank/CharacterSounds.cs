using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>The monster's own body: steps, jumps, growth, its roar and its fall.</summary>
internal static class CharacterSounds
{
    /// <summary>A soft, heavy-footed step with a little scuff; quiet, since it repeats all run long.</summary>
    public static AudioClip Footstep(string key, int variant)
    {
        var mix = new SampleBuffer(0.16f);
        Sfx.Thump(mix, 0f, 115f - variant * 8f, 55f, 0.08f, 0.9f);
        Sfx.Burst(mix, 0f, FilterKind.LowPass, 650f + variant * 120f, 0.05f, 0.5f, 81u + (uint)variant);
        Sfx.Burst(mix, 0.004f, FilterKind.BandPass, 3200f + variant * 500f, 0.03f, 0.18f, 91u + (uint)variant);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A step into lava: a wet squelch (a resonant sweep over noise) and a crackling sizzle.</summary>
    public static AudioClip Lava(string key, int variant)
    {
        var mix = new SampleBuffer(0.45f);
        Sfx.Thump(mix, 0f, 95f, 48f, 0.1f, 0.7f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 500f + variant * 80f, 0.14f, 0.9f, 111u + (uint)variant,
            resonance: 4f, cutoffEnd: 2200f);
        new Voice
        {
            Wave = Waveform.Noise, Frequency = 7000f, Gate = 0.12f, Envelope = new Envelope(0.02f, 0.1f, 0.4f, 0.2f),
            Gain = 0.3f, Filter = FilterKind.HighPass, Cutoff = 3500f, Seed = 121u + (uint)variant,
        }.Render(mix, 0.03f);
        Sfx.Bubble(mix, 0.09f, 260f + variant * 40f, 0.06f, 0.35f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A springy jump: a rounded square wave bending up, with a sine an octave above for lift.</summary>
    public static AudioClip Jump(string key)
    {
        var mix = new SampleBuffer(0.35f);
        new Voice
        {
            Wave = Waveform.Square, Frequency = 190f, EndFrequency = 620f, SweepSeconds = 0.2f, PulseWidth = 0.35f,
            Gate = 0.16f, Envelope = new Envelope(0.006f, 0.12f, 0.5f, 0.12f), Gain = 0.5f,
            Filter = FilterKind.LowPass, Cutoff = 1200f, CutoffEnd = 4000f,
        }.Render(mix, 0f);
        new Voice
        {
            Wave = Waveform.Sine, Frequency = 380f, EndFrequency = 1240f, SweepSeconds = 0.2f,
            Gate = 0.14f, Envelope = new Envelope(0.006f, 0.1f, 0.4f, 0.12f), Gain = 0.4f,
        }.Render(mix, 0f);
        Sfx.Whoosh(mix, 0f, 0.25f, 600f, 2400f, 0.25f, 131u);
        return BankClip.Effect(key, mix);
    }

    /// <summary>Landing: a deep, slow thud and a puff of dust settling after it.</summary>
    public static AudioClip Land(string key)
    {
        var mix = new SampleBuffer(0.6f);
        Sfx.Thump(mix, 0f, 105f, 34f, 0.32f, 1f);
        Sfx.Burst(mix, 0f, FilterKind.LowPass, 600f, 0.28f, 0.7f, 141u, cutoffEnd: 180f);
        new Voice
        {
            Wave = Waveform.Noise, Frequency = 44100f, Gate = 0.08f, Envelope = new Envelope(0.03f, 0.05f, 0.6f, 0.25f),
            Gain = 0.22f, Filter = FilterKind.BandPass, Cutoff = 2200f, CutoffEnd = 700f, Resonance = 0.9f, Seed = 142u,
        }.Render(mix, 0.02f);
        mix.Saturate(1.5f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>
    /// The monster grows: a growl (detuned low saws with a wobbling vibrato, a breathy noise
    /// formant) rising in pitch as it swells, over a sub rumble.
    /// </summary>
    public static AudioClip Big(string key)
    {
        var mix = new SampleBuffer(1.4f);
        new Voice
        {
            Wave = Waveform.Saw, Frequency = 62f, EndFrequency = 92f, Gate = 0.75f, DetuneCents = 18f,
            VibratoRate = 7.5f, VibratoDepth = 0.6f, Envelope = new Envelope(0.08f, 0.2f, 0.8f, 0.45f), Gain = 0.9f,
            Filter = FilterKind.LowPass, Cutoff = 500f, CutoffEnd = 1400f, Resonance = 1.8f,
        }.Render(mix, 0f);
        new Voice
        {
            Wave = Waveform.Noise, Frequency = 44100f, Gate = 0.7f, Envelope = new Envelope(0.1f, 0.2f, 0.7f, 0.4f),
            Gain = 0.55f, Filter = FilterKind.BandPass, Cutoff = 380f, CutoffEnd = 900f, Resonance = 2.2f, Seed = 151u,
        }.Render(mix, 0f);
        Sfx.Thump(mix, 0f, 70f, 40f, 0.6f, 0.6f);
        mix.Saturate(2.4f);
        Reverb.Apply(mix, 0.6f, 0.5f, 0.15f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The monster falls: a bonk, then a sad, wobbling slide down and a last thud.</summary>
    public static AudioClip Death(string key)
    {
        var mix = new SampleBuffer(1.5f);
        Sfx.Thump(mix, 0f, 160f, 45f, 0.25f, 0.9f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 2000f, 0.05f, 0.6f, 161u);
        new Voice
        {
            Wave = Waveform.Saw, Frequency = 440f, EndFrequency = 110f, Gate = 0.8f, VibratoRate = 6f, VibratoDepth = 0.35f,
            Envelope = new Envelope(0.02f, 0.3f, 0.7f, 0.25f), Gain = 0.45f,
            Filter = FilterKind.LowPass, Cutoff = 2200f, CutoffEnd = 420f, Resonance = 1.4f, DetuneCents = 9f,
        }.Render(mix, 0.12f);
        Sfx.Thump(mix, 1.05f, 120f, 38f, 0.3f, 0.8f);
        Sfx.Burst(mix, 1.05f, FilterKind.LowPass, 500f, 0.15f, 0.5f, 162u);
        Reverb.Apply(mix, 0.65f, 0.45f, 0.2f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The flask struck: a bright glass clink with two inharmonic ringing partials.</summary>
    public static AudioClip FaskHit(string key)
    {
        var mix = new SampleBuffer(0.6f);
        Sfx.Bell(mix, 0f, 2350f, 0.35f, 0.6f, ratio: 1.41f, index: 1.2f);
        Sfx.Bell(mix, 0f, 3620f, 0.22f, 0.35f, ratio: 2.1f, index: 0.5f);
        Sfx.Bell(mix, 0.004f, 5210f, 0.12f, 0.2f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 5000f, 0.01f, 0.5f, 171u);
        Reverb.Apply(mix, 0.5f, 0.3f, 0.12f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The starting flask opens: a cork pop, then a burst of rising bubbles.</summary>
    public static AudioClip Flask(string key)
    {
        var mix = new SampleBuffer(0.8f);
        Sfx.Pop(mix, 0f, 500f, 1500f, 0.03f, 0.07f, 0.8f);
        Sfx.Burst(mix, 0f, FilterKind.BandPass, 1300f, 0.03f, 0.5f, 181u, resonance: 1.5f);
        var noise = new NoiseSource(183u);
        for (var i = 0; i < 9; i++)
        {
            var at = 0.06f + i * 0.055f + (noise.Next() + 1f) * 0.015f;
            Sfx.Bubble(mix, at, 380f + (noise.Next() + 1f) * 260f + i * 25f, 0.05f + (noise.Next() + 1f) * 0.02f, 0.5f * (1f - i / 12f));
        }
        Reverb.Apply(mix, 0.5f, 0.4f, 0.12f);
        return BankClip.Effect(key, mix);
    }
}
