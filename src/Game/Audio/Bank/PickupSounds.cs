using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>What the run hands out: power food, gems, keys, doors and the finish.</summary>
internal static class PickupSounds
{
    /// <summary>Power food: a squishy gulp (a vocal-like formant sweeping down) and a bubble of goodness rising after it.</summary>
    public static AudioClip Mutagen(string key)
    {
        var mix = new SampleBuffer(0.45f);
        new Voice
        {
            Wave = Waveform.Saw, Frequency = 190f, EndFrequency = 120f, SweepSeconds = 0.12f, Gate = 0.1f,
            Envelope = new Envelope(0.008f, 0.08f, 0.5f, 0.06f), Gain = 0.8f,
            Filter = FilterKind.BandPass, Cutoff = 1400f, CutoffEnd = 300f, Resonance = 5f,
        }.Render(mix, 0f);
        Sfx.Thump(mix, 0f, 220f, 110f, 0.08f, 0.5f);
        Sfx.Bubble(mix, 0.11f, 420f, 0.07f, 0.6f);
        Sfx.Bubble(mix, 0.17f, 620f, 0.06f, 0.45f);
        Sfx.Bell(mix, 0.19f, Pitch.Hz(88), 0.15f, 0.2f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A money gem: the bright two-note chime, B then E a fourth above.</summary>
    public static AudioClip Money(string key)
    {
        var mix = new SampleBuffer(0.6f);
        Sfx.Bell(mix, 0f, Pitch.Hz(83), 0.14f, 0.55f, ratio: 4f, index: 0.5f);
        Sfx.Bell(mix, 0.075f, Pitch.Hz(88), 0.4f, 0.65f, ratio: 4f, index: 0.5f);
        Sfx.Bell(mix, 0.075f, Pitch.Hz(100), 0.2f, 0.12f);
        Reverb.Apply(mix, 0.45f, 0.3f, 0.1f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A key: a small metallic jingle, three quick inharmonic bell taps.</summary>
    public static AudioClip Key(string key)
    {
        var mix = new SampleBuffer(0.6f);
        Sfx.Bell(mix, 0f, 2640f, 0.16f, 0.5f, ratio: 2.76f, index: 1.6f);
        Sfx.Bell(mix, 0.05f, 3140f, 0.16f, 0.45f, ratio: 2.76f, index: 1.4f);
        Sfx.Bell(mix, 0.1f, 3520f, 0.3f, 0.5f, ratio: 2.76f, index: 1.2f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 6000f, 0.02f, 0.25f, 191u);
        Reverb.Apply(mix, 0.5f, 0.3f, 0.12f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>
    /// A mutate door: a whoosh of passing through and a chime on C. The pitch steps of the doors
    /// transpose the whole sound, so successive doors climb a scale.
    /// </summary>
    public static AudioClip Gate(string key)
    {
        var mix = new SampleBuffer(0.8f);
        Sfx.Whoosh(mix, 0f, 0.32f, 700f, 3000f, 0.5f, 201u);
        Sfx.Bell(mix, 0.04f, Pitch.Hz(72), 0.55f, 0.6f, ratio: 2f, index: 0.8f);
        Sfx.Bell(mix, 0.04f, Pitch.Hz(84), 0.35f, 0.25f, ratio: 3f, index: 0.4f);
        Reverb.Apply(mix, 0.6f, 0.35f, 0.15f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The finish line: a fanfare, a quick rising arpeggio into a held major chord with a sparkle.</summary>
    public static AudioClip Finish(string key)
    {
        var mix = new SampleBuffer(1.9f);
        int[] run = [60, 64, 67, 72];
        for (var i = 0; i < run.Length; i++) Brass(mix, i * 0.1f, Pitch.Hz(run[i]), 0.08f, 0.5f);
        int[] chord = [60, 64, 67, 72, 76];
        foreach (var note in chord) Brass(mix, 0.4f, Pitch.Hz(note), 0.75f, 0.3f);
        Sfx.Thump(mix, 0.4f, 110f, 45f, 0.3f, 0.6f);
        for (var i = 0; i < 5; i++) Sfx.Bell(mix, 0.42f + i * 0.07f, Pitch.Hz(84 + i * 2), 0.3f, 0.12f);
        Reverb.Apply(mix, 0.75f, 0.4f, 0.25f);
        return BankClip.Effect(key, mix);
    }

    // A bright, brassy note: detuned saws through a filter that opens on the attack, with a late vibrato.
    private static void Brass(SampleBuffer mix, float at, float hz, float gate, float gain) =>
        new Voice
        {
            Wave = Waveform.Saw, Frequency = hz, Gate = gate, DetuneCents = 8f, VibratoRate = 5.5f,
            VibratoDepth = gate > 0.3f ? 0.12f : 0f, Envelope = new Envelope(0.012f, 0.1f, 0.75f, 0.12f), Gain = gain,
            Filter = FilterKind.LowPass, Cutoff = 3800f, CutoffEnd = 1600f, Resonance = 1f,
        }.Render(mix, at);
}
