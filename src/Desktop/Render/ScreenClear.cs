using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Clears the bound picture's colour and depth. The window's depth buffer shares each pixel's
/// word with a stencil nothing uses; clearing depth alone makes the software rasteriser keep
/// those stencil bits, a read, mask and write per pixel, where clearing the stencil with it is
/// one plain fill (a sixth of the rasteriser's time at 1080x1920). The stencil's value is never read.
/// </summary>
internal static unsafe class ScreenClear
{
    private const uint ColorDepthStencil = 0x4000 | 0x0100 | 0x0400;
    private static readonly delegate* unmanaged<uint, void> Clear;

    static ScreenClear()
    {
        if (GlLibrary.TryGetExport("glClear", out var clear)) Clear = (delegate* unmanaged<uint, void>)clear;
    }

    /// <summary>Clears what the scissor leaves open, with rlgl's clear colour and the colour mask in force.</summary>
    public static void ColorAndDepth()
    {
        if (Clear == null)
        {
            Rlgl.ClearScreenBuffers();
            return;
        }
        Clear(ColorDepthStencil);
    }
}
