namespace ChimeraRun.Desktop.Ui;

/// <summary>A face rasterised but not yet on the GPU: a box for each of <see cref="UiFontFile.Codepoints"/> and the coverage (one byte a pixel, rows of <see cref="Width"/>).</summary>
internal sealed record FacePixels(int Size, int Padding, UiGlyph[] Glyphs, byte[] Coverage, int Width, int Height);
