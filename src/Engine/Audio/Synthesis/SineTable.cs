using System.Runtime.CompilerServices;

namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>
/// A fast sine for the synthesiser: a table with linear interpolation, far cheaper than the
/// library sine and accurate to about 1e-6, well below what 16-bit output can show.
/// </summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = BuildTable();

    /// <summary>sin(2π · <paramref name="cycles"/>) for any phase in cycles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(float cycles)
    {
        var x = (cycles - MathF.Floor(cycles)) * Size;
        var i = (int)x;
        var frac = x - i;
        var a = Table[i];
        return a + (Table[i + 1] - a) * frac;
    }

    private static float[] BuildTable()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2.0 * Math.PI * i / Size);
        return table;
    }
}
