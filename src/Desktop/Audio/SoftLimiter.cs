using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ChimeraRun.Desktop.Audio;

/// <summary>
/// The last stage of the mix: a punch over the music over a coin can add up past full scale,
/// which the sound card would clip harshly. Below the knee the mix passes untouched; above it
/// peaks are bent smoothly towards full scale and never past it.
/// </summary>
internal static unsafe class SoftLimiter
{
    private const float Knee = 0.7f;

    /// <summary>The mixer's frames are interleaved stereo floats.</summary>
    private const int Channels = 2;

    public static delegate* unmanaged[Cdecl]<void*, uint, void> Processor => &Process;

    public static float Shape(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var bent = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0f ? -bent : bent;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        for (var i = 0; i < samples.Length; i++) samples[i] = Shape(samples[i]);
    }
}
