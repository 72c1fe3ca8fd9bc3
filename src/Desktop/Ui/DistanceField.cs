namespace ChimeraRun.Desktop.Ui;

/// <summary>Exact Euclidean distance, in pixels, from pixels to the nearest covered one (two separable passes). Any thread may call it.</summary>
internal static class DistanceField
{
    private const double Far = 1e20;

    // Scratch lines of each thread: the glyphs of a text are worked out side by side.
    [ThreadStatic] private static double[]? _d;
    [ThreadStatic] private static double[]? _f;
    [ThreadStatic] private static double[]? _o;
    [ThreadStatic] private static double[]? _z;
    [ThreadStatic] private static int[]? _v;

    /// <summary>
    /// Distances inside one box of a coverage image (<paramref name="stride"/> pixels a row) to the
    /// nearest pixel of the box at least half covered, row by row into <paramref name="result"/>.
    /// </summary>
    public static void Box(byte[] coverage, int stride, int x0, int y0, int bw, int bh, float[] result)
    {
        if (_d == null || _d.Length < bw * bh) _d = new double[bw * bh];
        var n = Math.Max(bw, bh);
        if (_f == null || _o == null || _z == null || _v == null || _f.Length < n)
        {
            _f = new double[n];
            _o = new double[n];
            _z = new double[n + 1];
            _v = new int[n];
        }
        var d = _d;
        var f = _f;
        var o = _o;
        var z = _z;
        var v = _v;
        for (var y = 0; y < bh; y++)
        for (var x = 0; x < bw; x++)
            d[y * bw + x] = coverage[(y0 + y) * stride + x0 + x] >= 128 ? 0 : Far;
        for (var x = 0; x < bw; x++)
        {
            for (var y = 0; y < bh; y++) f[y] = d[y * bw + x];
            Pass(f, bh, z, v, o);
            for (var y = 0; y < bh; y++) d[y * bw + x] = o[y];
        }
        for (var y = 0; y < bh; y++)
        {
            Array.Copy(d, y * bw, f, 0, bw);
            Pass(f, bw, z, v, o);
            for (var x = 0; x < bw; x++) result[y * bw + x] = (float)Math.Sqrt(o[x]);
        }
    }

    // The lower envelope of the parabolas (i - p)² + f[p]: squared distances along one line.
    private static void Pass(double[] f, int n, double[] z, int[] v, double[] o)
    {
        var k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var p = v[k];
            o[q] = (q - p) * (double)(q - p) + f[p];
        }
    }

    private static double Meet(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p));
}
