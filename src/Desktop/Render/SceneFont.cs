using ChimeraRun.Desktop.Ui;
using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>The game's own bold face for text drawn in the scene, or raylib's font when the build lacks it.</summary>
internal static class SceneFont
{
    /// <summary>Loads the face at <paramref name="pixelSize"/>; <paramref name="owned"/> says whether the caller must unload it.</summary>
    public static Font Load(int pixelSize, out bool owned)
    {
        var file = UiFontFile.Face;
        if (file != null)
        {
            // Tall accented capitals trip raylib's size warning; they are drawn whole all the same.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var font = Raylib.LoadFontFromMemory(".ttf", file, pixelSize, UiFontFile.Codepoints, UiFontFile.Codepoints.Length);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                owned = true;
                return font;
            }
        }
        owned = false;
        return Raylib.GetFontDefault();
    }
}
