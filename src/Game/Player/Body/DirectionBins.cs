using System.Numerics;

namespace ChimeraRun.Game.Player.Body;

/// <summary>The three field directions nearest a vertex's direction, with weights that sum to one.</summary>
public readonly record struct DirectionBins(byte A, byte B, byte C, float WeightA, float WeightB, float WeightC)
{
    public static DirectionBins For(Vector3 dir)
    {
        var dirs = ShapeField.Directions;
        int a = 0, b = 0, c = 0;
        float da = -2f, db = -2f, dc = -2f;
        for (var k = 0; k < dirs.Length; k++)
        {
            var d = Vector3.Dot(dir, dirs[k]);
            if (d > da) { c = b; dc = db; b = a; db = da; a = k; da = d; }
            else if (d > db) { c = b; dc = db; b = k; db = d; }
            else if (d > dc) { c = k; dc = d; }
        }
        // Sharp weights: the nearest direction leads, the others only smooth the steps between them.
        float wa = Weight(da), wb = Weight(db), wc = Weight(dc);
        var sum = wa + wb + wc;
        return new DirectionBins((byte)a, (byte)b, (byte)c, wa / sum, wb / sum, wc / sum);
    }

    private static float Weight(float dot)
    {
        var x = MathF.Max(1e-4f, dot);
        x *= x;
        x *= x;
        return x * x;
    }
}
