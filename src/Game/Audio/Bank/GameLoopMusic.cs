using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>
/// The run's music: sixteen upbeat bars at 128 BPM. Four bars of groove (four-on-the-floor drums,
/// a bouncing octave bass, a sixteenth-note arpeggio with an echo) over C–Am–F–G, the tune over the
/// same chords, a lifted middle on Am–F–C–G with a soft pad, and a closing phrase on F–G–Am–G
/// whose last bar rolls into a snare fill that leads back to the top.
/// </summary>
internal static class GameLoopMusic
{
    private const float Bpm = 128f;

    private static readonly int[] C = [72, 76, 79, 84], Am = [69, 72, 76, 81], F = [65, 69, 72, 77], G = [67, 71, 74, 79];

    private static readonly int[][] Chords = [C, Am, F, G, C, Am, F, G, Am, F, C, G, F, G, Am, G];
    private static readonly int[] Roots = [48, 45, 41, 43, 48, 45, 41, 43, 45, 41, 48, 43, 41, 43, 45, 43];
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 2, 1, 3];
    private static readonly int[] OctaveBass = [0, 0, 12, 0, 0, 12, 0, 12];

    /// <summary>The tune, one phrase a bar from bar 4 on: notes and their lengths in beats; 0 rests.</summary>
    private static readonly (int Note, float Beats)[][] Tune =
    [
        [(79, 1), (76, 1), (72, 1), (76, 1)],
        [(76, 1), (72, 1), (69, 1), (72, 1)],
        [(77, 1), (76, 1), (74, 1), (72, 1)],
        [(74, 1), (71, 1), (74, 1), (79, 1)],
        [(81, 1.5f), (79, 0.5f), (76, 1), (72, 1)],
        [(77, 1.5f), (76, 0.5f), (77, 1), (81, 1)],
        [(79, 1.5f), (76, 0.5f), (72, 1), (76, 1)],
        [(74, 2), (76, 1), (79, 1)],
        [(77, 1), (81, 1), (84, 1), (81, 1)],
        [(79, 1), (74, 1), (71, 1), (74, 1)],
        [(76, 1), (72, 1), (76, 1), (81, 1)],
        [(79, 2), (74, 1), (0, 1)],
    ];

    public static AudioClip Build(string key)
    {
        var beat = 60f / Bpm;
        var bars = Chords.Length;
        var loop = bars * 4 * beat;
        var mix = new SampleBuffer(loop + 2.5f);
        var lead = new SampleBuffer(loop + 2.5f);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * beat;
            Groove(mix, t0, beat, bar, fill: bar == bars - 1);
            Bass(mix, t0, beat, Roots[bar]);
            Arpeggio(lead, t0, beat, Chords[bar]);
            if (bar is >= 8 and < 12) Pad(mix, t0, beat, Chords[bar]);
            if (bar >= 4) Melody.Play(lead, t0, beat, Tune[bar - 4], (hz, beats) => TuneNote(hz * 2f, beat * beats));
        }
        Reverb.Echo(lead, beat * 0.75f, 0.35f, 0.4f);
        mix.Mix(lead, 0f);
        Reverb.Apply(mix, 0.55f, 0.5f, 0.12f);
        return BankClip.Loop(key, mix, loop);
    }

    private static Voice TuneNote(float hz, float seconds) => new()
    {
        Wave = Waveform.Triangle, Frequency = hz, Gate = seconds * 0.8f,
        VibratoRate = 5.5f, VibratoDepth = seconds > 0.5f ? 0.2f : 0.12f,
        Envelope = new Envelope(0.01f, 0.15f, 0.6f, 0.12f), Gain = 0.22f,
    };

    private static void Groove(SampleBuffer mix, float t0, float beat, int bar, bool fill)
    {
        var seed = (uint)(bar * 16);
        for (var b = 0; b < 4; b++)
        {
            var t = t0 + b * beat;
            if (fill && b >= 2)
            {
                // The last half bar: snare sixteenths climbing in level, then the loop's first kick lands.
                for (var s = 0; s < 4; s++) Drums.Snare(mix, t + s * beat * 0.25f, 0.3f + 0.08f * (s + 4 * (b - 2)), 800u + seed + (uint)(b * 4 + s));
                continue;
            }
            Drums.Kick(mix, t, 0.9f);
            Drums.Hat(mix, t + 0.5f * beat, 0.28f, 0.05f, 400u + seed + (uint)b);
            Drums.Hat(mix, t + 0.25f * beat, 0.1f, 0.025f, 500u + seed + (uint)b);
            Drums.Hat(mix, t + 0.75f * beat, 0.1f, 0.025f, 600u + seed + (uint)b);
            if (b % 2 == 1) Drums.Snare(mix, t, 0.55f, 700u + seed + (uint)b);
        }
    }

    private static void Bass(SampleBuffer mix, float t0, float beat, int root)
    {
        for (var e = 0; e < 8; e++)
            new Voice
            {
                Wave = Waveform.Saw, Frequency = Pitch.Hz(root + OctaveBass[e]), Gate = beat * 0.35f,
                Envelope = new Envelope(0.004f, 0.12f, 0.5f, 0.05f), Gain = 0.42f, DetuneCents = 6f,
                Filter = FilterKind.LowPass, Cutoff = 1300f, CutoffEnd = 500f, Resonance = 1.3f,
            }.Render(mix, t0 + e * beat * 0.5f);
    }

    private static void Arpeggio(SampleBuffer lead, float t0, float beat, int[] chord)
    {
        for (var s = 0; s < 16; s++)
            new Voice
            {
                Wave = Waveform.Square, Frequency = Pitch.Hz(chord[ArpeggioOrder[s]]), PulseWidth = 0.25f,
                Gate = beat * 0.12f, Envelope = new Envelope(0.002f, 0.08f, 0.3f, 0.06f), Gain = 0.12f,
                Filter = FilterKind.LowPass, Cutoff = 3200f,
            }.Render(lead, t0 + s * beat * 0.25f);
    }

    // A soft, wide chord under the middle section, swelling in so the lift is felt more than heard.
    private static void Pad(SampleBuffer mix, float t0, float beat, int[] chord)
    {
        for (var i = 0; i < 3; i++)
            new Voice
            {
                Wave = Waveform.Saw, Frequency = Pitch.Hz(chord[i] - 12), Gate = beat * 3.6f, DetuneCents = 12f,
                Envelope = new Envelope(0.25f, 0.3f, 0.8f, 0.3f), Gain = 0.07f, Filter = FilterKind.LowPass, Cutoff = 1500f,
            }.Render(mix, t0);
    }
}
