using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// The looks role of <see cref="UpgradeManager"/>: gender, skin and hair choices with their
/// palettes, and which mesh, tint and portrait a monster shows: its alternative look where the
/// configuration asks for it, the girl look of the default monster, or its own.
/// </summary>
public sealed class MonsterLooks
{
    private readonly World _world;
    private readonly IVaroKit _kit;
    private readonly CharacterPartsSO _catalogue;
    private List<SkinColor>? _skinColors;
    private List<HairColor>? _hairColors;

    public MonsterLooks(World world, IVaroKit kit, CharacterPartsSO catalogue)
    {
        _world = world;
        _kit = kit;
        _catalogue = catalogue;
    }

    private VaroKitGameConfig Config => _kit.gameConfig;
    private SettingsStore Settings => _world.Services.Settings;
    private bool ColorsAndSkinsOn => Config.colorsAndSkinsOn == 1;

    public bool IsAltPartsOn => Config.charsAltParts == 1;
    public IReadOnlyList<PlayerCharType> AltCharParts => Config.Lists.CharsAltList;

    /// <summary>The configured skin palette; a text that does not parse, or an empty list, gives the catalogue's.</summary>
    public List<SkinColor> SkinColors => _skinColors ??= new List<SkinColor>(Config.Lists.SkinColors ?? _catalogue.SkinColors);

    public List<HairColor> HairColors => _hairColors ??= new List<HairColor>(Config.Lists.HairColors ?? _catalogue.HairColors);

    public bool IsMaleGender
    {
        get => !ColorsAndSkinsOn || Settings.GetInt(UpgradeManager.GenderKey, 1) == 1;
        set => UpgradeManager.WriteChoice(Settings, UpgradeManager.GenderKey, value ? 1 : 0);
    }

    public int SkinColorIndex
    {
        get => ColorsAndSkinsOn ? Settings.GetInt(UpgradeManager.SkinIndexKey, UpgradeManager.DefaultSkinIndex) : UpgradeManager.DefaultSkinIndex;
        set => UpgradeManager.WriteChoice(Settings, UpgradeManager.SkinIndexKey, value);
    }

    public int HairColorIndex
    {
        get => ColorsAndSkinsOn ? Settings.GetInt(UpgradeManager.HairIndexKey, UpgradeManager.DefaultHairIndex) : UpgradeManager.DefaultHairIndex;
        set => UpgradeManager.WriteChoice(Settings, UpgradeManager.HairIndexKey, value);
    }

    /// <summary>The monster wears its alternative look: alternative parts are on and it is listed.</summary>
    public bool UsesAltParts(PlayerCharType type) => IsAltPartsOn && AltCharParts.Contains(type);

    private bool UsesGirlLook(PlayerCharType type) => type == PlayerCharType.Default && !IsMaleGender;

    public PartMesh? GetPartMesh(PlayerCharType type, PartData? pData)
    {
        if (pData == null) return null;
        if (UsesAltParts(type) && pData.altPartMesh != null) return pData.altPartMesh;
        if (UsesGirlLook(type) && pData.girlMesh != null) return pData.girlMesh;
        return pData.partMesh;
    }

    public Color GetTintConvertColor(PartsConfigData? pData)
    {
        if (pData == null) return Color.White;
        return UsesAltParts(pData.type) ? pData.convertAtlTinColor : pData.convertTinColor;
    }

    /// <summary>The portrait of a monster: alternative, then girl look, then its own.</summary>
    public CharPortrait? GetCharSprite(PartsConfigData? pData)
    {
        if (pData == null) return null;
        if (UsesAltParts(pData.type) && pData.charAltUISprite != null) return pData.charAltUISprite;
        if (UsesGirlLook(pData.type) && pData.girlUISprite != null) return pData.girlUISprite;
        return pData.charUISprite;
    }
}
