using ChimeraRun.Desktop.Ui;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>The distances outlines are grown by: exact, and the same when a text's glyphs are worked out side by side.</summary>
public sealed class DistanceFieldTests
{
    private const int W = 40, H = 30;

    [Fact]
    public void Distances_are_exact_and_the_same_on_many_threads_at_once_as_alone()
    {
        var coverage = new byte[W * H];
        for (var y = 10; y < 14; y++)
        for (var x = 12; x < 20; x++) coverage[y * W + x] = 200;
        coverage[25 * W + 35] = 128; // half covered counts as the letter
        coverage[2 * W + 2] = 127; // less does not

        var alone = new float[W * H];
        DistanceField.Box(coverage, W, 0, 0, W, H, alone);
        Assert.Equal(0f, alone[11 * W + 15]);
        Assert.Equal(3f, alone[11 * W + 9]); // three pixels left of the block
        Assert.Equal(5f, alone[17 * W + 22]); // a 3-4-5 step off its corner (19, 13)
        Assert.Equal(0f, alone[25 * W + 35]);
        Assert.True(alone[2 * W + 2] > 9f);

        var boxes = new float[16][];
        Parallel.For(0, boxes.Length, i =>
        {
            boxes[i] = new float[W * H];
            DistanceField.Box(coverage, W, 0, 0, W, H, boxes[i]);
        });
        foreach (var b in boxes) Assert.Equal(alone, b);
    }
}
