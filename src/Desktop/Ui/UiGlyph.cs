namespace ChimeraRun.Desktop.Ui;

/// <summary>One glyph of a rasterised face: its box in the face's texture (without padding) and its offset from the pen at the line's top, in pixels.</summary>
internal readonly record struct UiGlyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY);
