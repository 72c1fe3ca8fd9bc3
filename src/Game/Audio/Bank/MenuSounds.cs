using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>Between levels: buttons, popups, rewards, chests and the bestiary.</summary>
internal static class MenuSounds
{
    /// <summary>A button: a short, soft tick with a round body, pleasant however often it is heard.</summary>
    public static AudioClip Click(string key)
    {
        var mix = new SampleBuffer(0.09f);
        Sfx.Pop(mix, 0f, 1900f, 1150f, 0.02f, 0.045f, 0.8f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 4500f, 0.008f, 0.35f, 211u);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A popup appears: a rising pop and a three-note sparkle.</summary>
    public static AudioClip PopUp(string key)
    {
        var mix = new SampleBuffer(0.7f);
        Sfx.Pop(mix, 0f, 350f, 1300f, 0.06f, 0.1f, 0.8f);
        Sfx.Bell(mix, 0.06f, Pitch.Hz(88), 0.2f, 0.3f);
        Sfx.Bell(mix, 0.11f, Pitch.Hz(92), 0.2f, 0.3f);
        Sfx.Bell(mix, 0.16f, Pitch.Hz(95), 0.35f, 0.3f);
        Reverb.Apply(mix, 0.55f, 0.3f, 0.15f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The reward collected: a cascade of coins climbing a major arpeggio.</summary>
    public static AudioClip MoneyClaim(string key)
    {
        var mix = new SampleBuffer(1.2f);
        int[] notes = [76, 79, 83, 84, 88, 91, 95, 96];
        for (var i = 0; i < notes.Length; i++)
            Sfx.Bell(mix, i * 0.06f, Pitch.Hz(notes[i]), 0.25f, 0.45f, ratio: 4f, index: 0.6f);
        Sfx.Burst(mix, 0f, FilterKind.HighPass, 7000f, 0.5f, 0.08f, 221u);
        Reverb.Apply(mix, 0.6f, 0.3f, 0.15f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>The chest room opens: a warm pad swells under a rising harp-like arpeggio.</summary>
    public static AudioClip ChestRoom(string key)
    {
        var mix = new SampleBuffer(2.2f);
        int[] chord = [60, 64, 67, 71];
        foreach (var note in chord)
            new Voice
            {
                Wave = Waveform.Saw, Frequency = Pitch.Hz(note), Gate = 1.1f, DetuneCents = 11f,
                Envelope = new Envelope(0.4f, 0.3f, 0.7f, 0.6f), Gain = 0.22f, Filter = FilterKind.LowPass, Cutoff = 1400f,
            }.Render(mix, 0f);
        int[] harp = [60, 64, 67, 71, 72, 76, 79, 83];
        for (var i = 0; i < harp.Length; i++)
            Sfx.Bell(mix, 0.1f + i * 0.08f, Pitch.Hz(harp[i]), 0.5f, 0.28f, ratio: 2f, index: 0.7f);
        Reverb.Apply(mix, 0.8f, 0.45f, 0.3f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A chest opens: a creak of the lid, a wooden knock, and a sparkle of what is inside.</summary>
    public static AudioClip Chest(string key)
    {
        var mix = new SampleBuffer(1.2f);
        new Voice
        {
            Wave = Waveform.Saw, Frequency = 170f, EndFrequency = 260f, Gate = 0.22f, VibratoRate = 23f, VibratoDepth = 1f,
            Envelope = new Envelope(0.03f, 0.1f, 0.7f, 0.05f), Gain = 0.35f,
            Filter = FilterKind.BandPass, Cutoff = 1200f, Resonance = 3f,
        }.Render(mix, 0f);
        Sfx.Thump(mix, 0.26f, 180f, 80f, 0.12f, 0.8f);
        Sfx.Burst(mix, 0.26f, FilterKind.BandPass, 900f, 0.06f, 0.5f, 231u, resonance: 2f);
        int[] sparkle = [79, 83, 86, 91];
        for (var i = 0; i < sparkle.Length; i++) Sfx.Bell(mix, 0.3f + i * 0.06f, Pitch.Hz(sparkle[i]), 0.4f, 0.3f);
        Reverb.Apply(mix, 0.6f, 0.35f, 0.18f);
        return BankClip.Effect(key, mix);
    }

    /// <summary>A monster transforms: bubbling, warbling goo that climbs as the new shape forms.</summary>
    public static AudioClip Mutation(string key)
    {
        var mix = new SampleBuffer(1.3f);
        new Voice
        {
            Wave = Waveform.Square, Frequency = 140f, EndFrequency = 420f, Gate = 0.8f, PulseWidth = 0.3f,
            VibratoRate = 11f, VibratoDepth = 1.2f, Envelope = new Envelope(0.05f, 0.2f, 0.7f, 0.3f), Gain = 0.35f,
            Filter = FilterKind.LowPass, Cutoff = 600f, CutoffEnd = 2400f, Resonance = 3f,
        }.Render(mix, 0f);
        var noise = new NoiseSource(241u);
        for (var i = 0; i < 16; i++)
        {
            var at = i * 0.055f + (noise.Next() + 1f) * 0.02f;
            Sfx.Bubble(mix, at, 250f + i * 35f + (noise.Next() + 1f) * 120f, 0.05f + (noise.Next() + 1f) * 0.02f, 0.4f);
        }
        Sfx.Bell(mix, 0.85f, Pitch.Hz(84), 0.35f, 0.3f);
        Reverb.Apply(mix, 0.6f, 0.4f, 0.18f);
        return BankClip.Effect(key, mix);
    }
}
