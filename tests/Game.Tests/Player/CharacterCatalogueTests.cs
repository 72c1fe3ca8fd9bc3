/*
 * Checks the character catalogue as data: that every monster has its configuration, parts, looks
 * and portraits, and that no two look alike. It also checks how hair and skin colours are written
 * to and read from JSON. The catalogue tests read one shared catalogue built without a world,
 * while the colour tests make their own objects.
 */
using ChimeraRun.Engine;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

public sealed class CharacterCatalogueTests
{
    /// <summary>
    /// Built once for the whole class, although xUnit makes a new instance for each test. Tests
    /// must only read it, or their order would begin to matter.
    /// </summary>
    private static readonly CharacterPartsSO Catalogue = CharacterCatalogue.Build();

    [Fact]
    public void Every_monster_type_and_the_placeholder_have_one_config_with_six_modelled_parts()
    {
        foreach (var type in Enum.GetValues<PlayerCharType>())
        {
            if (type == PlayerCharType.None) continue;
            var config = Catalogue.Find(type);
            Assert.NotNull(config);
            // Compares order as well as content: the parts must stand in the same sequence as
            // Slots.
            Assert.Equal(CharacterCatalogue.Slots, config!.partDatas.Select(p => p.type));
            Assert.All(config.partDatas, p => Assert.NotEmpty(p.partMesh!.Pieces));
        }
        // Find gives back a single configuration per type, so a duplicate would go unnoticed in
        // the loop above; the count exposes it.
        Assert.Equal(Catalogue.ConfigData.Count, Catalogue.ConfigData.Select(c => c.type).Distinct().Count());
    }

    [Fact]
    public void Only_the_plain_monster_has_girl_variants_and_every_page_monster_has_a_config()
    {
        foreach (var config in Catalogue.ConfigData)
        {
            // Collects the slots that have a girl mesh, in part order: head then torso for the
            // plain monster, and an empty list for each other one.
            var girl = config.partDatas.Where(p => p.girlMesh != null).Select(p => p.type).ToList();
            if (config.type == PlayerCharType.Default) Assert.Equal(new[] { PartRootType.Head, PartRootType.Torso }, girl);
            else Assert.Empty(girl);
        }
        Assert.All(Catalogue.Pages.SelectMany(p => p.pageChars), t => Assert.NotNull(Catalogue.Find(t)));
        Assert.NotNull(Catalogue.Find(Catalogue.DefaultCharType));
    }

    /// <summary>
    /// Compares the two looks by content and not just by reference, so an alternative that merely
    /// copies the standard model fails.
    /// </summary>
    [Fact]
    public void Every_playable_monster_has_an_alternative_look_of_its_own_in_every_slot_and_a_portrait()
    {
        // Writes every piece's kind, bone, offset, size and colour into one text. Equal texts mean
        // equal models, even when the mesh objects differ.
        static string Key(ChimeraRun.Game.Player.Models.PartMesh m) => string.Join(";", m.Pieces.Select(p => $"{p.Kind}{p.Bone}{p.Offset}{p.Size}{p.Color}"));
        foreach (var type in CharacterCatalogue.Playable())
        {
            var config = Catalogue.Find(type)!;
            Assert.NotNull(config.charAltUISprite);
            Assert.NotSame(config.charUISprite, config.charAltUISprite);
            Assert.NotEqual(config.convertTinColor, config.convertAtlTinColor);
            foreach (var part in config.partDatas)
            {
                var alt = part.altPartMesh;
                Assert.NotNull(alt);
                Assert.Equal(type, alt!.Monster);
                Assert.NotEqual(Key(part.partMesh!), Key(alt));
            }
            // The hat: the alternative head carries more than a recolour.
            var head = config.GetPart(PartRootType.Head)!;
            // The key above would already differ after a change of colour, so the head must also
            // have a greater number of pieces.
            Assert.True(head.altPartMesh!.Pieces.Count > head.partMesh!.Pieces.Count, $"{type}'s alternative head wears nothing new");
        }
        Assert.Null(Catalogue.Find(PlayerCharType.Dummy)!.charAltUISprite);
    }

    /// <summary>
    /// The stored defaults are skin index 3 and hair index 5, so the lists need at least 4 and 6
    /// entries for those indexes to exist.
    /// </summary>
    [Fact]
    public void Palettes_hold_the_stored_default_indexes()
    {
        Assert.True(Catalogue.SkinColors.Count >= 4);
        Assert.True(Catalogue.HairColors.Count >= 6);
    }

    [Fact]
    public void Models_of_two_monsters_differ_in_every_slot()
    {
        // Recognisable from outline alone: no monster reuses another's model for any part.
        var seen = new Dictionary<PartRootType, HashSet<string>>();
        foreach (var config in Catalogue.ConfigData)
        foreach (var part in config.partDatas)
        {
            var key = string.Join(";", part.partMesh!.Pieces.Select(p => $"{p.Kind}{p.Bone}{p.Offset}{p.Size}{p.Color}"));
            // One set per slot, because only models for the same slot are compared. Add returns
            // false when the key is already there, which is the repeat being looked for.
            if (!seen.TryGetValue(part.type, out var set)) seen[part.type] = set = new HashSet<string>();
            Assert.True(set.Add(key), $"{config.type} {part.type} repeats another monster's model");
        }
    }

    /// <summary>
    /// Empty text stands for nothing saved and leaves the colours alone. Otherwise x, y and z
    /// become red, green and blue, and alpha is set to 1 because the text has none.
    /// </summary>
    [Fact]
    public void Hair_colour_reads_its_vectors_and_empty_text_changes_nothing()
    {
        var hair = new HairColor(Color.Black, Color.Black);
        hair.FromJson("");
        Assert.Equal(Color.Black, hair.color);

        hair.FromJson("{\"c\":{\"x\":1,\"y\":0,\"z\":0},\"uiC\":{\"x\":0,\"y\":0,\"z\":1}}");

        Assert.Equal(new Color(1, 0, 0, 1), hair.color);
        Assert.Equal(new Color(0, 0, 1, 1), hair.uiColor);
    }

    /// <summary>
    /// Alpha is lost on the way out and comes back as 1: 0.3 goes in and 1 returns. The exact text
    /// is compared because saved colours depend on these field names.
    /// </summary>
    [Fact]
    public void Skin_colour_round_trips_without_alpha_and_broken_text_throws_without_changing_it()
    {
        var skin = new SkinColor(new Color(0.5f, 0.25f, 1f, 0.3f), new Color(1, 1, 1, 0.5f), new Color(0, 0, 0, 0), Color.White);
        var json = skin.ToJson();
        Assert.Equal("{\"c\":{\"x\":0.5,\"y\":0.25,\"z\":1},\"hightLightC\":{\"x\":1,\"y\":1,\"z\":1},\"shadowC\":{\"x\":0,\"y\":0,\"z\":0},\"uiC\":{\"x\":1,\"y\":1,\"z\":1}}", json);

        var back = new SkinColor();
        back.FromJson(json);
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), back.color);
        Assert.Equal(new Color(0, 0, 0, 1), back.shadowColor);

        // This text has a valid first colour but lacks the other three. The final assert shows
        // that the first one was not applied before the failure.
        Assert.ThrowsAny<Exception>(() => back.FromJson("{\"c\":{\"x\":1,\"y\":1,\"z\":1}}"));
        Assert.ThrowsAny<Exception>(() => back.FromJson("not json"));
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), back.color);
    }
}
