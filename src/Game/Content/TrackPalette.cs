/*
 * Fixes the track's colours as static values, built once from red, green and blue bytes when the
 * class is first used. No entry is computed from another, so a matching shade such as DeckSide or
 * PlankDark must be retuned by hand when its partner changes. ZoneColors is an array: readonly
 * guards the reference but not its six elements, and a write to one would show for every later
 * reader.
 */
using ChimeraRun.Engine;

namespace ChimeraRun.Game.Content;

/// <summary>The track's colours: warm decks and candy kerbs that read well against water and sky.</summary>
public static class TrackPalette
{
    public static readonly Color Deck = Color.FromBytes(250, 228, 186);
    public static readonly Color DeckSide = Color.FromBytes(205, 132, 86);
    public static readonly Color Pillar = Color.FromBytes(170, 112, 74);
    /// <summary>
    /// Red and white are separate entries because TrackSweep.Striped takes two colours, giving the
    /// first to stripes 0, 2, 4 and the second to stripes 1, 3, 5.
    /// </summary>
    public static readonly Color KerbRed = Color.FromBytes(238, 72, 78);
    public static readonly Color KerbWhite = Color.FromBytes(255, 255, 255);
    public static readonly Color LaneMark = Color.FromBytes(255, 250, 240);
    public static readonly Color Plank = Color.FromBytes(196, 136, 80);
    public static readonly Color PlankDark = Color.FromBytes(160, 104, 58);
    public static readonly Color Rope = Color.FromBytes(240, 220, 170);
    public static readonly Color Post = Color.FromBytes(122, 78, 45);
    public static readonly Color Hazard = Color.FromBytes(255, 206, 48);
    public static readonly Color HazardDark = Color.FromBytes(40, 36, 48);
    public static readonly Color Lava = Color.FromBytes(255, 108, 20);
    public static readonly Color LavaHot = Color.FromBytes(255, 214, 64);
    public static readonly Color LavaRim = Color.FromBytes(92, 46, 48);
    public static readonly Color LabTile = Color.FromBytes(226, 244, 250);
    public static readonly Color LabTileAlt = Color.FromBytes(180, 226, 238);
    public static readonly Color LabWall = Color.FromBytes(118, 206, 196);
    public static readonly Color LabTrim = Color.FromBytes(42, 140, 142);
    public static readonly Color LabLight = Color.FromBytes(170, 255, 120);
    public static readonly Color Checker = Color.FromBytes(30, 30, 40);
    public static readonly Color Arch = Color.FromBytes(255, 80, 164);
    /// <summary>
    /// Holds the same bytes as LavaHot (255, 214, 64) but is a separate value, so changing one
    /// leaves the other as it was.
    /// </summary>
    public static readonly Color Banner = Color.FromBytes(255, 214, 64);
    public static readonly Color ArenaDeck = Color.FromBytes(255, 226, 150);
    public static readonly Color BossDeck = Color.FromBytes(222, 184, 246);
    public static readonly Color BossRing = Color.FromBytes(150, 86, 220);

    /// <summary>Bands across the finish arenas, one colour per points zone.</summary>
    public static readonly Color[] ZoneColors =
    [
        Color.FromBytes(255, 98, 98), Color.FromBytes(255, 170, 60), Color.FromBytes(255, 226, 70),
        Color.FromBytes(120, 220, 110), Color.FromBytes(80, 190, 255), Color.FromBytes(170, 120, 255),
    ];
}
