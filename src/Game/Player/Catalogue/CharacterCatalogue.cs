using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Engine;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>
/// Authors the game's catalogue: every monster with its six parts, the grey placeholder set,
/// the shop pages, the start monster and parts, and the skin and hair palettes.
/// </summary>
public static class CharacterCatalogue
{
    /// <summary>The slots every monster has, in the order a monster's parts are listed.</summary>
    public static readonly PartRootType[] Slots =
    {
        PartRootType.Head, PartRootType.Torso, PartRootType.ArmLeft,
        PartRootType.ArmRight, PartRootType.LegLeft, PartRootType.LegRight,
    };

    private static readonly PlayerCharType[][] PageLayout =
    {
        new[] { PlayerCharType.Default, PlayerCharType.Huga, PlayerCharType.Shouter, PlayerCharType.Reptiloid,
                PlayerCharType.Cat, PlayerCharType.Grinch, PlayerCharType.Puffhead, PlayerCharType.Creature },
        new[] { PlayerCharType.Doll, PlayerCharType.Owl, PlayerCharType.Booker, PlayerCharType.Deer,
                PlayerCharType.PineTree, PlayerCharType.Mandragora, PlayerCharType.Headless, PlayerCharType.Chicken },
        new[] { PlayerCharType.Eyes, PlayerCharType.Mummy, PlayerCharType.Hive, PlayerCharType.FireElemental,
                PlayerCharType.Crab, PlayerCharType.Pumpkin, PlayerCharType.Cypher, PlayerCharType.Yeti },
        new[] { PlayerCharType.Jellyfish, PlayerCharType.Spider, PlayerCharType.Cash, PlayerCharType.Mushroom,
                PlayerCharType.Geometric, PlayerCharType.Mindflayer, PlayerCharType.Cactus, PlayerCharType.Caterpillar,
                PlayerCharType.Bubbles, PlayerCharType.Chebur },
    };

    /// <summary>Every monster a player can own, in shop order.</summary>
    public static IEnumerable<PlayerCharType> Playable()
    {
        foreach (var page in PageLayout)
            foreach (var t in page) yield return t;
    }

    /// <summary>Builds a catalogue for <paramref name="world"/> ahead of the scene that needs it (the loading screen's idle frames); the next <see cref="Take"/> hands it over.</summary>
    public static CharacterPartsSO Prepare(World world)
    {
        var prepared = Prepared(world);
        return prepared.Catalogue ??= Build();
    }

    /// <summary>The world's prepared catalogue, handed over once, or a new one: every game gets a catalogue of its own.</summary>
    public static CharacterPartsSO Take(World world)
    {
        var prepared = Prepared(world);
        var so = prepared.Catalogue ?? Build();
        prepared.Catalogue = null;
        return so;
    }

    private static PreparedCatalogue Prepared(World world) => world.State(static _ => new PreparedCatalogue());

    public static CharacterPartsSO Build()
    {
        var so = new CharacterPartsSO { defaultCharType = PlayerCharType.Default };
        foreach (var type in Playable()) so._partsConfigData.Add(BuildConfig(type));
        so._partsConfigData.Add(BuildConfig(PlayerCharType.Dummy));
        foreach (var page in PageLayout)
        {
            var p = new CharPages();
            p.pageChars.AddRange(page);
            so._charPages.Add(p);
        }
        so._predefineParts.Add(new CharWithPartRoots { charType = PlayerCharType.Reptiloid, partRootTypes = { PartRootType.Head, PartRootType.Torso } });
        so._unlockFirst.AddRange(new[] { PlayerCharType.Reptiloid, PlayerCharType.Cat, PlayerCharType.Huga });
        AddSkins(so.skinColors);
        AddHair(so.hairColors);
        return so;
    }

    private static PartsConfigData BuildConfig(PlayerCharType type)
    {
        var definition = MonsterDefinitions.Of(type);
        var alternative = definition.Alternative;
        var config = new PartsConfigData
        {
            type = type,
            convertTinColor = definition.Palette.Accent,
            // The alternative look converts in its own accent; without one, a shade between accent and body.
            convertAtlTinColor = alternative?.Palette.Accent ?? Color.Lerp(definition.Palette.Accent, definition.Palette.Main, 0.5f),
            charUISprite = new CharPortrait(type, MonsterLook.Own),
            girlUISprite = definition.HasGirlLook ? new CharPortrait(type, MonsterLook.Girl) : null,
            charAltUISprite = alternative != null ? new CharPortrait(type, MonsterLook.Alternative) : null,
        };
        foreach (var slot in Slots)
        {
            var part = new PartData
            {
                type = slot,
                partMesh = MonsterModels.Build(type, slot, girl: false),
                girlMesh = definition.HasGirlLook && slot is PartRootType.Head or PartRootType.Torso
                    ? MonsterModels.Build(type, slot, girl: true) : null,
                altPartMesh = alternative != null ? MonsterModels.Build(type, slot, girl: false, alternative: true) : null,
            };
            MonsterModels.AddScaleOverrides(type, slot, part.scaleOvverides);
            part.partFx = PartEffects.For(type, slot);
            config.partDatas.Add(part);
        }
        return config;
    }

    // Index 3 is the stored default, so it is the warm mid tone that suits every outfit.
    private static void AddSkins(List<SkinColor> skins)
    {
        skins.Add(Skin("#FFE9DC", "#FFF6F0", "#E9C2AE"));
        skins.Add(Skin("#F6D2B4", "#FFE6D2", "#D9A684"));
        skins.Add(Skin("#E3B48C", "#F4CFAE", "#BF8A60"));
        skins.Add(Skin("#F2B98F", "#FFD6B5", "#CC8A60"));
        skins.Add(Skin("#A86F47", "#C98E62", "#7E4E2E"));
        skins.Add(Skin("#6B4128", "#8C5A3A", "#4A2B18"));
    }

    // Index 5 is the stored default: a bright ginger that reads well against the blue suit.
    private static void AddHair(List<HairColor> hair)
    {
        foreach (var hex in new[] { "#2A2526", "#5A3620", "#F2D16B", "#D9DDE6", "#FF7EC8", "#E8722A", "#3D7BFF", "#4CCB5A" })
        {
            var c = Color.FromHex(hex);
            hair.Add(new HairColor(c, c));
        }
    }

    private static SkinColor Skin(string baseHex, string highHex, string shadowHex)
    {
        var c = Color.FromHex(baseHex);
        return new SkinColor(c, Color.FromHex(highHex), Color.FromHex(shadowHex), c);
    }
}
