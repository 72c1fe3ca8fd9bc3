namespace ChimeraRun.Desktop.Ui;

/// <summary>A face of the font <see cref="File"/> rasterised but not yet on the GPU: a box for each glyph of <see cref="Set"/> and the coverage (one byte a pixel, rows of <see cref="Width"/>).</summary>
internal sealed record FacePixels(byte[] File, int Size, int Padding, GlyphSet Set, UiGlyph[] Glyphs, byte[] Coverage, int Width, int Height);
