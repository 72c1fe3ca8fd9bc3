using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>A bold TrueType font from the system for text drawn in the scene, or raylib's own when none is found.</summary>
internal static class SceneFont
{
    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    };

    /// <summary>Loads the first font found at <paramref name="pixelSize"/>; <paramref name="owned"/> says whether the caller must unload it.</summary>
    public static Font Load(int pixelSize, out bool owned)
    {
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, pixelSize, null!, 0);
            if (font.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            owned = true;
            return font;
        }
        owned = false;
        return Raylib.GetFontDefault();
    }
}
