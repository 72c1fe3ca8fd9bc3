/*
 * Checks that draws repeat for equal seeds, and uses Force to feed chosen unit values into Range
 * so that its boundaries can be tested exactly.
 */
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Services;

public sealed class RandomSourceTests
{
    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.999999, 2)]
    [InlineData(1.0, 2)]      // the upper bound of an integer range is never drawn
    [InlineData(0.5, 1)]
    public void Forced_values_map_onto_integer_ranges_excluding_the_top(double unit, int expected)
    {
        var r = new RandomSource(1);
        r.Force(unit);
        // Scaled to the range, 0.5 gives 1.5 and so 1; 1.0 would give 3, which must come out as 2.
        Assert.Equal(expected, r.Range(0, 3));
    }

    [Fact]
    public void Float_ranges_include_both_ends_and_empty_integer_ranges_return_the_minimum()
    {
        var r = new RandomSource(1);
        // Forced values are used in order, one per draw.
        r.Force(0.0, 1.0);
        Assert.Equal(2f, r.Range(2f, 5f));
        Assert.Equal(5f, r.Range(2f, 5f));
        Assert.Equal(4, r.Range(4, 4));
    }
}
