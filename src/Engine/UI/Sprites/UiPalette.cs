/*
 * Fixed colours that the sprite drawings read while they paint, so changing one recolours each
 * symbol using it. Plain names are base fills; Light and Dark variants are the tones laid over or
 * under them for shine and shading.
 */
namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>The UI's colours: bold, saturated fills with one deep outline colour, shared by sprites and screens.</summary>
public static class UiPalette
{
    public static readonly Color Outline = Color.FromHex("2A1E45");
    /// <summary>
    /// Translucent, so it tints whatever lies below: over Red, the green channel goes from 90 to
    /// about 0.45 * 255 + 0.55 * 90 = 164.
    /// </summary>
    public static readonly Color Highlight = new(1, 1, 1, 0.45f);
    /// <summary>
    /// Black at this alpha keeps 82% of the colour beneath.
    /// </summary>
    public static readonly Color Shade = new(0, 0, 0, 0.18f);

    public static readonly Color Gold = Color.FromHex("FFC93C");
    public static readonly Color GoldLight = Color.FromHex("FFE486");
    public static readonly Color GoldDark = Color.FromHex("E08A1E");
    public static readonly Color Green = Color.FromHex("5FD35B");
    public static readonly Color GreenLight = Color.FromHex("A8F27A");
    public static readonly Color GreenDark = Color.FromHex("2E9E4A");
    public static readonly Color Red = Color.FromHex("FF5A5F");
    public static readonly Color RedDark = Color.FromHex("C7303F");
    public static readonly Color Orange = Color.FromHex("FF9A3C");
    public static readonly Color Blue = Color.FromHex("4DA8FF");
    public static readonly Color BlueDark = Color.FromHex("2B6FD6");
    public static readonly Color Purple = Color.FromHex("9B6BFF");
    public static readonly Color PurpleDark = Color.FromHex("5B3FC4");
    public static readonly Color Pink = Color.FromHex("FF6FB5");
    public static readonly Color Brown = Color.FromHex("B9703A");
    public static readonly Color BrownDark = Color.FromHex("7C4521");
    /// <summary>
    /// Has no light variant; the switched-off star passes this one for both face and shine.
    /// </summary>
    public static readonly Color Grey = Color.FromHex("B4B2C4");
    public static readonly Color GreyDark = Color.FromHex("6E6A86");
    public static readonly Color Cream = Color.FromHex("FFF6E4");
    public static readonly Color Bone = Color.FromHex("F4F0E6");
    public static readonly Color Night = Color.FromHex("1E1838");

    /// <summary>Dim colour of the popup background.</summary>
    public static readonly Color Dim = new(33 / 255f, 33 / 255f, 33 / 255f, 0.85f);
}
