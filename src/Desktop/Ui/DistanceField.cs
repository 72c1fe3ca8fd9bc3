namespace ChimeraRun.Desktop.Ui;

/// <summary>Exact Euclidean distance, in pixels, from every pixel to the nearest covered one (two separable passes).</summary>
internal static class DistanceField
{
    private const double Far = 1e20;

    /// <summary>Distance to the nearest pixel at least half covered; 0 on those pixels.</summary>
    public static float[] Outside(byte[] coverage, int w, int h)
    {
        var d = new double[w * h];
        for (var i = 0; i < d.Length; i++) d[i] = coverage[i] >= 128 ? 0 : Far;
        var n = Math.Max(w, h);
        var f = new double[n];
        var o = new double[n];
        var z = new double[n + 1];
        var v = new int[n];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) f[y] = d[y * w + x];
            Pass(f, h, z, v, o);
            for (var y = 0; y < h; y++) d[y * w + x] = o[y];
        }
        var result = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            Array.Copy(d, y * w, f, 0, w);
            Pass(f, w, z, v, o);
            for (var x = 0; x < w; x++) result[y * w + x] = (float)Math.Sqrt(o[x]);
        }
        return result;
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
