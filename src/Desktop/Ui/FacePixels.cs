namespace ChimeraRun.Desktop.Ui;

/// <summary>A face rasterised but not yet on the GPU: its glyph boxes, codepoints and coverage (one byte a pixel, rows of <see cref="Width"/>).</summary>
internal sealed record FacePixels(int Size, int Padding, UiGlyph[] Glyphs, int[] Codepoints, byte[] Coverage, int Width, int Height);
