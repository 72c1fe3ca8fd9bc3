using ChimeraRun.Engine.UI.Sprites;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>The game's icon (the atlas's "UiAppIcon") on the window's title bar and task switcher.</summary>
internal static class WindowIcon
{
    public const string SpriteName = "UiAppIcon";

    /// <summary>The icon's pixels, RGBA, row by row.</summary>
    public static (byte[] Rgba, int Width, int Height) Pixels()
    {
        var atlas = UiAtlas.Shared;
        var s = atlas.Get(SpriteName)!;
        var rgba = new byte[s.Width * s.Height * 4];
        for (var y = 0; y < s.Height; y++)
            Array.Copy(atlas.Pixels, ((s.Y + y) * atlas.Width + s.X) * 4, rgba, y * s.Width * 4, s.Width * 4);
        return (rgba, s.Width, s.Height);
    }

    public static unsafe void Apply()
    {
        var (rgba, w, h) = Pixels();
        fixed (byte* data = rgba)
        {
            // The window system copies the pixels, so the array may go once this returns.
            var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
