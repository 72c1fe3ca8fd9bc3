namespace ChimeraRun.Engine.Services;

/// <summary>
/// The game's one source of randomness: seeded, so a run can be replayed, and forceable,
/// so a test can dictate the next draws. Integer ranges exclude the upper bound, float
/// ranges include it.
/// </summary>
public sealed class RandomSource
{
    private readonly Queue<double> _forced = new();
    private readonly Random _random;

    public RandomSource(int? seed = null)
    {
        Seed = seed ?? Environment.TickCount;
        _random = new Random(Seed);
    }

    public int Seed { get; }

    /// <summary>Queues unit values in [0, 1] that the next draws use instead of the generator.</summary>
    public void Force(params double[] unitValues)
    {
        foreach (var v in unitValues) _forced.Enqueue(Math.Clamp(v, 0, 1));
    }

    /// <summary>A value in [0, 1].</summary>
    public float Value => (float)Next();

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        var span = maxExclusive - minInclusive;
        var i = (int)Math.Floor(Next() * span);
        return minInclusive + Math.Min(i, span - 1);
    }

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (float)Next();

    public bool Chance(float probability) => Next() < probability;

    private double Next() => _forced.Count > 0 ? _forced.Dequeue() : _random.NextDouble();
}
