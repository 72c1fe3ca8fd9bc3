/*
 * Checks that LitShader.ToRaylib turns float colours into the same RGBA bytes whether it is given
 * the tint separately or a colour already multiplied by it.
 */
using ChimeraRun.Desktop.Render;
using ChimeraRun.Engine;

namespace ChimeraRun.Desktop.Tests.Render;

public sealed class LitShaderColorTests
{
    /// <summary>
    /// Rounding, not truncation: 0.5 * 255 = 127.5 becomes 128. Clamping must wait for the product:
    /// 0.5 * 1.5 = 0.75 gives 191, while a tint cut to 1 first would give 128.
    /// </summary>
    public static TheoryData<string, Color, Color, byte[]> Cases => new()
    {
        { "channels keep their places and round to the nearest byte", new Color(0f, 0.5f, 1f, 0.2f), Color.White, [0, 128, 255, 51] },
        { "out of range channels are clamped", new Color(-1f, 2f, 0.999f, 7f), Color.White, [0, 255, 255, 255] },
        { "a tint multiplies each channel before rounding", new Color(0.5f, 1f, 0.8f, 1f), new Color(0.5f, 0.2f, 0.5f, 0.5f), [64, 51, 102, 128] },
        { "a tint past one is clamped after multiplying", new Color(0.5f, 0.25f, 1f, 1f), new Color(1.5f, 4f, 0f, 1f), [191, 255, 0, 255] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colours_become_the_bytes_the_vertices_carry(string _, Color color, Color tint, byte[] expected)
    {
        var product = LitShader.ToRaylib(color, tint);
        Assert.Equal(expected, new[] { product.R, product.G, product.B, product.A });
        var single = LitShader.ToRaylib(color * tint);
        Assert.Equal(expected, new[] { single.R, single.G, single.B, single.A });
    }
}
