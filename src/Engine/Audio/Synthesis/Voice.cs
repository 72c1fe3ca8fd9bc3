using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// One synthesised note: an oscillator (optionally doubled and detuned) with a pitch sweep,
/// vibrato and FM, shaped by an envelope and a sweeping resonant filter. Describe it with
/// the properties, then <see cref="Render"/> it into a buffer at a time.
/// </summary>
public sealed class Voice
{
    private const int FilterUpdateInterval = 32;

    /// <summary>The envelope is worked out every this many samples and drawn straight between: inaudible, and far cheaper.</summary>
    private const int EnvelopeStep = 16;

    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Frequency { get; init; } = 440f;

    /// <summary>Pitch the sweep glides to (exponentially); 0 keeps the pitch steady.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Time the sweep takes; 0 sweeps over the whole held part.</summary>
    public float SweepSeconds { get; init; }

    /// <summary>How long the note is held before its release.</summary>
    public float Gate { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = new(0.002f, 0.1f, 0.6f, 0.1f);
    public float Gain { get; init; } = 1f;
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>A second oscillator this many cents above the first, for a wider, warmer tone; 0 for none.</summary>
    public float DetuneCents { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Frequency of the sine modulator as a multiple of the carrier; 0 turns FM off.</summary>
    public float FmRatio { get; init; }

    /// <summary>Modulation depth in cycles at the start; it moves linearly to <see cref="FmIndexEnd"/>.</summary>
    public float FmIndex { get; init; }
    public float FmIndexEnd { get; init; }

    public FilterKind Filter { get; init; }
    public float Cutoff { get; init; } = 2000f;

    /// <summary>Cutoff the filter sweeps to over the note (exponentially); 0 keeps it steady.</summary>
    public float CutoffEnd { get; init; }
    public float Resonance { get; init; } = 0.707f;

    public uint Seed { get; init; } = 1;

    public float Seconds => Gate + Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(SampleBuffer target, float atSeconds)
    {
        var start = SampleBuffer.ToSamples(atSeconds);
        var count = SampleBuffer.ToSamples(Seconds);
        var rate = (float)AudioClip.SampleRate;

        var osc = new Oscillator(Wave, Seed) { PulseWidth = PulseWidth };
        var osc2 = new Oscillator(Wave, Seed * 7919u + 13u) { PulseWidth = PulseWidth };
        var detune = MathF.Pow(2f, DetuneCents / 1200f);
        var doubled = DetuneCents != 0f;
        var modulator = new Oscillator(Waveform.Sine);

        var freq = Frequency;
        var sweepSamples = SampleBuffer.ToSamples(SweepSeconds > 0f ? SweepSeconds : Gate);
        var sweepStep = EndFrequency > 0f && sweepSamples > 0 ? MathF.Pow(EndFrequency / Frequency, 1f / sweepSamples) : 1f;

        var filter = new ResonantFilter(Cutoff, Resonance);
        var cutoff = Cutoff;
        var cutoffStep = CutoffEnd > 0f ? MathF.Pow(CutoffEnd / Cutoff, FilterUpdateInterval / (float)Math.Max(count, 1)) : 1f;

        var vibratoPhase = 0f;
        var vibratoStep = VibratoRate / rate;
        var vibratoDepth = VibratoDepth * (MathF.Log(2f) / 12f);
        var hasVibrato = VibratoDepth != 0f;
        var hasFm = FmRatio > 0f;
        var hasFilter = Filter != FilterKind.None;
        var sweepFilter = hasFilter && cutoffStep != 1f;
        var envelope = Envelope;
        var gate = Gate;
        var gain = Gain;
        var fmRatio = FmRatio;
        var fmIndex = FmIndex;
        var fmSlope = (FmIndexEnd - FmIndex) / Math.Max(count, 1);
        var filterKind = Filter;
        var data = target.Data;
        var end = Math.Min(count, data.Length - start);
        var first = Math.Max(0, -start);
        var level = 0f;
        var levelStep = 0f;

        for (var i = 0; i < end; i++)
        {
            var f = freq;
            if (i < sweepSamples) freq *= sweepStep;
            if (hasVibrato)
            {
                // e^y by its series: |y| stays below ~0.1 for any sensible vibrato.
                var y = vibratoDepth * SineTable.Sin(vibratoPhase);
                f *= 1f + y * (1f + y * (0.5f + y * (1f / 6f)));
                vibratoPhase += vibratoStep;
            }
            var fm = hasFm ? modulator.Next(f * fmRatio) * (fmIndex + fmSlope * i) : 0f;
            var s = osc.Next(f, fm);
            if (doubled) s = 0.5f * (s + osc2.Next(f * detune, fm));
            if (hasFilter)
            {
                if (sweepFilter && (i & (FilterUpdateInterval - 1)) == 0)
                {
                    filter.Set(cutoff, Resonance);
                    cutoff *= cutoffStep;
                }
                s = filter.Process(s, filterKind);
            }
            if ((i & (EnvelopeStep - 1)) == 0)
            {
                level = envelope.Level(i / rate, gate) * gain;
                levelStep = (envelope.Level((i + EnvelopeStep) / rate, gate) * gain - level) / EnvelopeStep;
            }
            if (i >= first) data[start + i] += s * level;
            level += levelStep;
        }
    }
}
