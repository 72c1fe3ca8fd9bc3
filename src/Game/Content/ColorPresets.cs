/*
 * Turns rows of byte triples into level palettes: Build hands each row to Preset, which converts
 * its five triples through Rgb.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Content;

/// <summary>The colour presets a level may get: clear noon, candy dawn, mint, peach dusk and lilac, all bright.</summary>
public static class ColorPresets
{
    /// <summary>
    /// In each row the fog triple repeats the bottom one, so change both together to keep them
    /// equal.
    /// </summary>
    public static List<TwoColors> Build() =>
    [
        Preset((82, 168, 255), (196, 230, 255), (196, 230, 255), (30, 110, 190), (60, 170, 235)),
        Preset((255, 140, 190), (255, 214, 200), (255, 214, 200), (150, 90, 170), (110, 170, 240)),
        Preset((70, 200, 200), (200, 250, 230), (200, 250, 230), (20, 130, 140), (50, 200, 200)),
        Preset((255, 150, 90), (255, 222, 170), (255, 222, 170), (170, 90, 90), (90, 150, 220)),
        Preset((150, 120, 255), (224, 210, 255), (224, 210, 255), (80, 70, 170), (110, 130, 250)),
    ];

    /// <summary>
    /// All five triples have the same type, so swapped arguments still compile; the water's shadow
    /// comes before the water.
    /// </summary>
    private static TwoColors Preset((byte, byte, byte) top, (byte, byte, byte) bottom, (byte, byte, byte) fog,
        (byte, byte, byte) waterShadow, (byte, byte, byte) water) => new()
    {
        top = Rgb(top),
        bottom = Rgb(bottom),
        fogColor = Rgb(fog),
        waterShadowColor = Rgb(waterShadow),
        waterColor = Rgb(water),
    };

    /// <summary>
    /// Components are bytes, so a literal such as 256 in a row fails to compile.
    /// </summary>
    private static Color Rgb((byte R, byte G, byte B) c) => Color.FromBytes(c.R, c.G, c.B);
}
