/*
 * Renders the looping track note by note into two buffers. Drums and bass go into one, the
 * arpeggio and tune into the other, which gets an echo before it is folded in; reverb then covers
 * the whole. The chord and root tables repeat every four bars, and the tune enters at the fifth.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>
/// The run's music: eight upbeat bars at 128 BPM over C–Am–F–G, four-on-the-floor drums,
/// a bouncing octave bass, a sixteenth-note arpeggio with an echo, and a tune in the second half.
/// </summary>
internal static class GameLoopMusic
{
    private const float Bpm = 128f;
    private const int Bars = 8;
    private static readonly int[][] Chords = [[72, 76, 79, 84], [69, 72, 76, 81], [65, 69, 72, 77], [67, 71, 74, 79]];
    private static readonly int[] Roots = [48, 45, 41, 43];
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 2, 1, 3];
    private static readonly int[] OctaveBass = [0, 0, 12, 0, 0, 12, 0, 12];
    private static readonly int[] Tune = [79, 76, 72, 76, 76, 72, 69, 72, 77, 76, 74, 72, 74, 71, 74, 79];

    public static AudioClip Build(string key)
    {
        var beat = 60f / Bpm;
        // At 128 BPM a beat is 0.46875 s, so 8 bars of 4 beats last 15 s. The buffers get 2.5 s
        // more, room for sound that rings past the last bar.
        var loop = Bars * 4 * beat;
        var mix = new SampleBuffer(loop + 2.5f);
        var lead = new SampleBuffer(loop + 2.5f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t0 = bar * 4 * beat;
            var chord = Chords[bar % 4];
            for (var b = 0; b < 4; b++)
            {
                Drums.Kick(mix, t0 + b * beat, 0.9f);
                // The last argument differs for each hat: these run from 400 to 459, the quieter
                // ones below from 500 to 559 and from 600 to 659.
                Drums.Hat(mix, t0 + (b + 0.5f) * beat, 0.28f, 0.05f, (uint)(400 + bar * 8 + b));
                Drums.Hat(mix, t0 + (b + 0.25f) * beat, 0.1f, 0.025f, (uint)(500 + bar * 8 + b));
                Drums.Hat(mix, t0 + (b + 0.75f) * beat, 0.1f, 0.025f, (uint)(600 + bar * 8 + b));
                if (b % 2 == 1) Drums.Snare(mix, t0 + b * beat, 0.55f, (uint)(700 + bar * 4 + b));
            }
            for (var e = 0; e < 8; e++)
                new Voice
                {
                    Wave = Waveform.Saw, Frequency = Pitch.Hz(Roots[bar % 4] + OctaveBass[e]), Gate = beat * 0.35f,
                    Envelope = new Envelope(0.004f, 0.12f, 0.5f, 0.05f), Gain = 0.42f, DetuneCents = 6f,
                    Filter = FilterKind.LowPass, Cutoff = 1300f, CutoffEnd = 500f, Resonance = 1.3f,
                }.Render(mix, t0 + e * beat * 0.5f);
            for (var s = 0; s < 16; s++)
                new Voice
                {
                    Wave = Waveform.Square, Frequency = Pitch.Hz(chord[ArpeggioOrder[s]]), PulseWidth = 0.25f,
                    Gate = beat * 0.12f, Envelope = new Envelope(0.002f, 0.08f, 0.3f, 0.06f), Gain = 0.12f,
                    Filter = FilterKind.LowPass, Cutoff = 3200f,
                }.Render(lead, t0 + s * beat * 0.25f);
            if (bar < 4) continue;
            for (var q = 0; q < 4; q++)
                new Voice
                {
                    // Bars 4 to 7 read Tune from 0 to 15, four notes a bar, so it needs 16
                    // entries; adding 12 semitones raises each note an octave.
                    Wave = Waveform.Triangle, Frequency = Pitch.Hz(Tune[(bar - 4) * 4 + q] + 12), Gate = beat * 0.8f,
                    VibratoRate = 5.5f, VibratoDepth = 0.15f, Envelope = new Envelope(0.01f, 0.15f, 0.6f, 0.12f), Gain = 0.22f,
                }.Render(lead, t0 + q * beat);
        }
        // The echo must run while lead is still separate, or the drums and bass would echo too.
        Reverb.Echo(lead, beat * 0.75f, 0.35f, 0.4f);
        mix.Mix(lead, 0f);
        Reverb.Apply(mix, 0.55f, 0.5f, 0.12f);
        return BankClip.Loop(key, mix, loop);
    }
}
