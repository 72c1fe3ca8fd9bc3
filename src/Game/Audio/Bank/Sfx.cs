using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>Building blocks the bank's sounds share: thumps, noise bursts, bells and bubbles.</summary>
internal static class Sfx
{
    /// <summary>A body blow: a sine that drops in pitch fast, the weight of every hit and landing.</summary>
    public static void Thump(SampleBuffer mix, float at, float fromHz, float toHz, float decay, float gain) =>
        new Voice
        {
            Wave = Waveform.Sine, Frequency = fromHz, EndFrequency = toHz, SweepSeconds = decay * 0.6f,
            Gate = decay, Envelope = Envelope.Pluck(decay), Gain = gain,
        }.Render(mix, at);

    /// <summary>A pop or tick: a sine whose pitch slides over <paramref name="slideSeconds"/> as it dies away; clicks, corks, popups.</summary>
    public static void Pop(SampleBuffer mix, float at, float fromHz, float toHz, float slideSeconds, float decay, float gain) =>
        new Voice
        {
            Wave = Waveform.Sine, Frequency = fromHz, EndFrequency = toHz, SweepSeconds = slideSeconds,
            Gate = slideSeconds, Envelope = Envelope.Pluck(decay), Gain = gain,
        }.Render(mix, at);

    /// <summary>Filtered noise with a pluck envelope; <paramref name="holdHz"/> below ~8 kHz makes it grainy and crunchy.</summary>
    public static void Burst(SampleBuffer mix, float at, FilterKind filter, float cutoff, float decay, float gain,
        uint seed, float holdHz = 44100f, float resonance = 0.8f, float cutoffEnd = 0f) =>
        new Voice
        {
            Wave = Waveform.Noise, Frequency = holdHz, Gate = decay, Envelope = Envelope.Pluck(decay), Gain = gain,
            Filter = filter, Cutoff = cutoff, CutoffEnd = cutoffEnd, Resonance = resonance, Seed = seed,
        }.Render(mix, at);

    /// <summary>A struck bell or chime: a sine carrier with an FM shimmer that fades as the note rings.</summary>
    public static void Bell(SampleBuffer mix, float at, float hz, float decay, float gain, float ratio = 3.5f, float index = 0.6f) =>
        new Voice
        {
            Wave = Waveform.Sine, Frequency = hz, Gate = decay, Envelope = Envelope.Pluck(decay), Gain = gain,
            FmRatio = ratio, FmIndex = index, FmIndexEnd = 0f,
        }.Render(mix, at);

    /// <summary>A bubble: a short sine that bends upward, the sound of liquid.</summary>
    public static void Bubble(SampleBuffer mix, float at, float hz, float seconds, float gain) =>
        new Voice
        {
            Wave = Waveform.Sine, Frequency = hz, EndFrequency = hz * 2.2f, SweepSeconds = seconds,
            Gate = seconds * 0.6f, Envelope = new Envelope(0.003f, seconds * 0.5f, 0.4f, seconds * 0.4f), Gain = gain,
        }.Render(mix, at);

    /// <summary>Air rushing past: band-passed noise whose centre sweeps, swelling and fading.</summary>
    public static void Whoosh(SampleBuffer mix, float at, float seconds, float fromHz, float toHz, float gain, uint seed) =>
        new Voice
        {
            Wave = Waveform.Noise, Frequency = 44100f, Gate = seconds * 0.45f,
            Envelope = new Envelope(seconds * 0.4f, 0f, 1f, seconds * 0.55f), Gain = gain,
            Filter = FilterKind.BandPass, Cutoff = fromHz, CutoffEnd = toHz, Resonance = 1.6f, Seed = seed,
        }.Render(mix, at);
}
