using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>
/// The heroes shop's calm music: eight bars at 92 BPM drifting through Fmaj7–Em7–Dm7–Cmaj7,
/// a soft pad, a plucked bell arpeggio, a round bass and a light kick and shaker, in a roomy reverb.
/// </summary>
internal static class ShopLoopMusic
{
    private const float Bpm = 92f;
    private const int Bars = 8;
    private static readonly int[][] Chords = [[65, 69, 72, 76], [64, 67, 71, 74], [62, 65, 69, 72], [60, 64, 67, 71]];
    private static readonly int[] Roots = [41, 40, 38, 36];
    private static readonly int[] PluckOrder = [0, 2, 1, 3, 2, 1, 3, 2];

    /// <summary>A slow tune over the second half, drifting down to rest on the loop's first chord.</summary>
    private static readonly (int Note, float Beats)[][] Tune =
    [
        [(69, 1.5f), (72, 0.5f), (74, 2)],
        [(77, 1), (76, 1), (74, 1), (72, 1)],
        [(76, 2), (79, 1), (76, 1)],
        [(74, 3), (0, 1)],
    ];

    public static AudioClip Build(string key)
    {
        var beat = 60f / Bpm;
        var loop = Bars * 4 * beat;
        var mix = new SampleBuffer(loop + 3f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var t0 = bar * 4 * beat;
            var chord = Chords[bar / 2 % 4];
            if (bar % 2 == 0)
            {
                foreach (var note in chord)
                    new Voice
                    {
                        Wave = Waveform.Triangle, Frequency = Pitch.Hz(note), Gate = 8 * beat - 0.6f, DetuneCents = 7f,
                        Envelope = new Envelope(0.6f, 0.5f, 0.8f, 0.8f), Gain = 0.16f,
                    }.Render(mix, t0);
                new Voice
                {
                    Wave = Waveform.Triangle, Frequency = Pitch.Hz(Roots[bar / 2 % 4] + 12), Gate = 8 * beat - 0.3f,
                    Envelope = new Envelope(0.02f, 1.5f, 0.55f, 0.4f), Gain = 0.3f,
                    Filter = FilterKind.LowPass, Cutoff = 700f,
                }.Render(mix, t0);
            }
            for (var e = 0; e < 8; e++)
            {
                var lift = e >= 4 && bar % 2 == 1 ? 12 : 0;
                Sfx.Bell(mix, t0 + e * beat * 0.5f, Pitch.Hz(chord[PluckOrder[e]] + 12 + lift), 0.45f, 0.2f, ratio: 2f, index: 0.9f);
                Drums.Shaker(mix, t0 + (e + 0.5f) * beat * 0.5f, e % 2 == 1 ? 0.12f : 0.07f, (uint)(900 + bar * 8 + e));
            }
            if (bar >= 4) Melody.Play(mix, t0, beat, Tune[bar - 4], (hz, beats) => FluteNote(hz, beat * beats));
            Drums.Kick(mix, t0, 0.5f);
            Drums.Kick(mix, t0 + 2.5f * beat, 0.35f);
        }
        Reverb.Apply(mix, 0.82f, 0.45f, 0.3f);
        return BankClip.Loop(key, mix, loop);
    }

    // A soft, breathy lead: a rounded tone that swells in, with a slow vibrato on the long notes.
    private static Voice FluteNote(float hz, float seconds) => new()
    {
        Wave = Waveform.Triangle, Frequency = hz, Gate = seconds * 0.9f, VibratoRate = 4.8f,
        VibratoDepth = seconds > 0.8f ? 0.18f : 0.08f, Envelope = new Envelope(0.07f, 0.3f, 0.75f, 0.35f), Gain = 0.2f,
        Filter = FilterKind.LowPass, Cutoff = 2400f,
    };
}
