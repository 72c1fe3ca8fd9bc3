using System.Runtime.InteropServices;
using Raylib_cs;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// White textures whose only information is alpha (glyph coverage, grown outlines). Where the
/// GL lets a texture's channels be swizzled, they are stored one byte a pixel and read back as
/// white with that byte as alpha; elsewhere as grey and alpha, two bytes a pixel. Both sample
/// to the same colours: the one-byte form only halves the memory, which at a phone's native
/// size is over a hundred megabytes of letters.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleR = 0x8E42;
    private const int GlSwizzleG = 0x8E43;
    private const int GlSwizzleB = 0x8E44;
    private const int GlSwizzleA = 0x8E45;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;

    static AlphaTexture()
    {
        if (!Render.GlLibrary.TryGetExport("glBindTexture", out var bind) ||
            !Render.GlLibrary.TryGetExport("glTexParameteri", out var param)) return;
        BindTexture = (delegate* unmanaged<int, uint, void>)bind;
        TexParameteri = (delegate* unmanaged<int, int, int, void>)param;
    }

    /// <summary>Bytes each pixel takes in <see cref="Update"/>'s data.</summary>
    public static int BytesPerPixel => TexParameteri != null ? 1 : 2;

    /// <summary>A <paramref name="w"/> x <paramref name="h"/> texture of <paramref name="alpha"/> (one byte a pixel, rows of w); none: clear.</summary>
    public static Texture2D Load(byte[]? alpha, int w, int h)
    {
        var n = w * h;
        var one = BytesPerPixel == 1;
        Texture2D t;
        if (one && alpha != null)
        {
            fixed (byte* a = alpha) t = Upload(a, w, h, PixelFormat.UncompressedGrayscale);
        }
        else
        {
            var px = (byte*)NativeMemory.AllocZeroed((nuint)(n * BytesPerPixel));
            try
            {
                if (alpha != null) Interleave(alpha, px, n);
                t = Upload(px, w, h, one ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha);
            }
            finally { NativeMemory.Free(px); }
        }
        if (one && t.Id != 0) SwizzleToAlpha(t.Id);
        return t;
    }

    /// <summary>Writes <paramref name="alpha"/> (one byte a pixel) into a box of the texture, through <paramref name="scratch"/> when two bytes a pixel are needed.</summary>
    public static void Update(Texture2D texture, Rectangle box, byte[] alpha, ref byte[] scratch)
    {
        var n = (int)box.Width * (int)box.Height;
        if (BytesPerPixel == 1)
        {
            fixed (byte* a = alpha) Raylib.UpdateTextureRec(texture, box, a);
            return;
        }
        if (scratch.Length < n * 2) scratch = new byte[n * 2];
        fixed (byte* px = scratch)
        {
            Interleave(alpha, px, n);
            Raylib.UpdateTextureRec(texture, box, px);
        }
    }

    private static Texture2D Upload(byte* px, int w, int h, PixelFormat format)
    {
        var img = new Image { Data = px, Width = w, Height = h, Mipmaps = 1, Format = format };
        var t = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    private static void Interleave(byte[] alpha, byte* px, int n)
    {
        for (var i = 0; i < n; i++)
        {
            px[i * 2] = 255;
            px[i * 2 + 1] = alpha[i];
        }
    }

    /// <summary>Colour channels read as one, alpha reads the stored byte.</summary>
    private static void SwizzleToAlpha(uint id)
    {
        BindTexture(GlTexture2D, id);
        TexParameteri(GlTexture2D, GlSwizzleR, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleG, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleB, GlOne);
        TexParameteri(GlTexture2D, GlSwizzleA, GlRed);
        BindTexture(GlTexture2D, 0);
    }
}
