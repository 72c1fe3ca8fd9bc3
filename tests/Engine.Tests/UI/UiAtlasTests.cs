/*
 * Checks the sprites that the interface fetches by name and the atlas builder that packs them. One
 * test reads the painted pixels of each listed sprite, one looks at the packing of the shared
 * atlas, and one compares a painted atlas with an unpainted one. Pixels are a flat byte array,
 * four bytes to a pixel and row by row across the whole atlas, with alpha as the fourth byte. No
 * world is built here.
 */
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;

namespace ChimeraRun.Engine.Tests.UI;

public sealed class UiAtlasTests
{
    // Every sprite the screens ask for by name; a typo or a blank drawing shows up here, not as an empty hole on screen.
    public static TheoryData<string, bool> Sprites => new()
    {
        { "UiWhite", false }, { "UiPanel", true }, { "UiPanelFrame", true }, { "UiButton", true }, { "UiPill", true }, { "UiBar", true },
        { "UiCircle", false }, { "UiRing", false }, { "UiGlow", false }, { "UiShadow", true }, { "UiRays", false },
        { "UiCoin", false }, { "UiMutagen", false }, { "UiKey", false }, { "UiKeyOff", false }, { "UiLock", false }, { "UiChest", false },
        { "UiShopCharacterLock", false }, { "UiStar", false }, { "UiStarOff", false }, { "UiToggleOn", false }, { "UiToggleOff", false },
        { "UiArrowLeft", false }, { "UiArrowRight", false }, { "UiHand", false }, { "UiCheck", false }, { "UiClose", false },
        { "UiVideo", false }, { "UiHeart", false }, { "UiPower", false }, { "UiSkull", false },
        { "UiSettings", false }, { "UiSound", false }, { "UiMusic", false }, { "UiVibration", false },
        { "UiLevelRegular", false }, { "UiLevelWalls", false }, { "UiLevelRage", false }, { "UiLevelLava", false }, { "UiLevelJumper", false },
        { "UiLevelGunner", false }, { "UiLevelBonus", false }, { "UiLevelBoss", false }, { "UiLevelDone", false }, { "UiLevelLocked", false },
    };

    /// <summary>
    /// The flag says whether the sprite must have a border, and it is checked both ways: a border
    /// on a sprite listed without one fails too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sprites))]
    public void Named_sprite_is_painted_with_soft_edges_and_sliced_where_it_stretches(string name, bool sliced)
    {
        var s = UiAtlas.Get(name);
        Assert.NotNull(s);
        Assert.Equal(sliced, s!.HasBorder);
        int visible = 0, partial = 0;
        var px = s.Atlas.Pixels;
        for (var y = s.Y; y < s.Y + s.Height; y++)
        for (var x = s.X; x < s.X + s.Width; x++)
        {
            // The row offset uses the width of the atlas, not of the sprite, because the sprite is
            // a window into the larger image.
            var a = px[(y * s.Atlas.Width + x) * 4 + 3];
            if (a > 64) visible++;
            if (a is > 0 and < 255) partial++;
        }
        // More than a twentieth of the area must have an alpha above 64, so a 100×100 sprite needs
        // over 500 such pixels.
        Assert.True(visible > s.Width * s.Height / 20, $"{name} is nearly empty");
        // Anti-aliased shapes have partly covered pixels at their edges (the plain white block has none).
        if (name != "UiWhite") Assert.True(partial > 0, $"{name} has hard edges");
        // X and Z take their share of the width, Y and W of the height. Strictly less is required,
        // since equal sums would leave no middle to stretch.
        if (sliced) Assert.True(s.Border.X + s.Border.Z < s.Width && s.Border.Y + s.Border.W < s.Height, $"{name} borders overlap");
    }

    [Fact]
    public void Sprites_do_not_overlap_in_the_atlas_and_transparent_edges_carry_the_shape_colour()
    {
        var all = UiAtlas.Shared.Sprites.Values.ToList();
        for (var i = 0; i < all.Count; i++)
        for (var j = i + 1; j < all.Count; j++)
        {
            var a = all[i];
            var b = all[j];
            // Two rectangles are apart if one ends at or before the start of the other on either
            // axis, so sprites that touch still pass. Starting j at i + 1 tests each pair once and
            // never a sprite against itself.
            var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
            Assert.True(apart, $"{a.Name} overlaps {b.Name}");
        }
        // Just outside the white circle the pixels are clear but white, so filtering does not darken the rim.
        var circle = UiAtlas.Get("UiCircle")!;
        var atlas = circle.Atlas;
        // Byte offset of the first pixel in the sprite's row 64: offset 0 is its red channel and
        // offset 3 its alpha.
        var o = ((circle.Y + 64) * atlas.Width + circle.X) * 4;
        Assert.Equal(0, atlas.Pixels[o + 3]);
        Assert.Equal(255, atlas.Pixels[o]);
    }

    [Fact]
    public void An_atlas_left_unpainted_places_and_sizes_every_sprite_as_a_painted_one()
    {
        // Headless runs lay the interface out from the sprites' sizes and never draw it.
        static SpriteAtlasBuilder Sprites()
        {
            // A fresh builder for each call gives both builds the same input. Only "Tall" has a
            // border, so HasBorder is compared for both of its values.
            var b = new SpriteAtlasBuilder();
            b.Add("Wide", 300, 40, p => p.FillGlow(150, 20, 18, Color.White));
            b.Add("Tall", 30, 200, p => p.FillGlow(15, 100, 12, Color.White), new System.Numerics.Vector4(4, 4, 4, 4));
            b.Add("Dot", 16, 16, p => p.FillGlow(8, 8, 6, Color.White));
            return b;
        }
        var painted = Sprites().Build(256);
        var bare = Sprites().Build(256, paint: false);

        Assert.Equal((painted.Width, painted.Height), (bare.Width, bare.Height));
        foreach (var s in painted.Sprites.Values)
        {
            var t = bare.Get(s.Name)!;
            Assert.Equal((s.X, s.Y, s.Width, s.Height, s.HasBorder), (t.X, t.Y, t.Width, t.Height, t.HasBorder));
        }
        Assert.NotEmpty(painted.Pixels);
        Assert.Empty(bare.Pixels);
    }
}
