using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel into two all-passes. Enough to put
/// a sound in a space; applied in place to a whole buffer.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <param name="roomSize">Comb feedback, 0..0.95: longer tails as it rises.</param>
    /// <param name="damping">0..1: how fast high frequencies die in the tail.</param>
    /// <param name="wet">Level of the reverberated sound mixed onto the dry one.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(SampleBuffer buffer, float roomSize, float damping, float wet)
    {
        var feedback = Math.Clamp(roomSize, 0f, 0.95f);
        var damp = Math.Clamp(damping, 0f, 1f);
        var data = buffer.Data;
        var wetOut = new float[data.Length];
        foreach (var delay in CombDelays) Comb(data, wetOut, delay, feedback, damp);
        foreach (var delay in AllPassDelays) AllPass(wetOut, delay, 0.5f);
        var gain = wet / CombDelays.Length;
        for (var i = 0; i < data.Length; i++) data[i] += wetOut[i] * gain;
    }

    /// <summary>A single feedback echo: <paramref name="delaySeconds"/> apart, each repeat <paramref name="feedback"/> as loud.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(SampleBuffer buffer, float delaySeconds, float feedback, float mix)
    {
        var data = buffer.Data;
        var delay = Math.Max(1, SampleBuffer.ToSamples(delaySeconds));
        var line = new float[delay];
        var pos = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var echoed = line[pos];
            line[pos] = data[i] + echoed * feedback;
            data[i] += echoed * mix;
            pos = pos + 1 == delay ? 0 : pos + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Comb(float[] input, float[] output, int delay, float feedback, float damp)
    {
        var line = new float[delay];
        var pos = 0;
        var store = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            var y = line[pos];
            store = y * (1f - damp) + store * damp;
            line[pos] = input[i] + store * feedback;
            output[i] += y;
            pos = pos + 1 == delay ? 0 : pos + 1;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] data, int delay, float feedback)
    {
        var line = new float[delay];
        var pos = 0;
        for (var i = 0; i < data.Length; i++)
        {
            var buffered = line[pos];
            var x = data[i];
            line[pos] = x + buffered * feedback;
            data[i] = buffered - x;
            pos = pos + 1 == delay ? 0 : pos + 1;
        }
    }
}
