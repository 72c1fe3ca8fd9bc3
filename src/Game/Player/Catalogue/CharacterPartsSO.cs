using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>
/// The authored catalogue of monsters, shop pages, start parts and colour palettes.
/// Nothing in it changes while the game runs; <c>UpgradeManager</c> is the way in.
/// </summary>
public sealed class CharacterPartsSO
{
    public List<PartsConfigData> _partsConfigData = new();
    public List<CharPages> _charPages = new();
    public PlayerCharType defaultCharType = PlayerCharType.Default;
    public List<CharWithPartRoots> _predefineParts = new();
    public List<PlayerCharType> _unlockFirst = new();
    public List<HairColor> hairColors = new();
    public List<SkinColor> skinColors = new();

    public IReadOnlyList<PartsConfigData> ConfigData => _partsConfigData;
    public IReadOnlyList<CharPages> Pages => _charPages;
    public PlayerCharType DefaultCharType => defaultCharType;
    public IReadOnlyList<CharWithPartRoots> PredefineParts => _predefineParts;
    public IReadOnlyList<PlayerCharType> UnlockFirst => _unlockFirst;
    public IReadOnlyList<HairColor> HairColors => hairColors;
    public IReadOnlyList<SkinColor> SkinColors => skinColors;

    /// <summary>The first config of <paramref name="type"/>, or null.</summary>
    public PartsConfigData? Find(PlayerCharType type)
    {
        foreach (var c in _partsConfigData)
            if (c.type == type) return c;
        return null;
    }

    /// <summary>The monster a part model belongs to, or None.</summary>
    public PlayerCharType TypeOf(PartMesh mesh)
    {
        foreach (var c in _partsConfigData)
        foreach (var p in c.partDatas)
            if (p.partMesh == mesh || p.altPartMesh == mesh || p.girlMesh == mesh) return c.type;
        return PlayerCharType.None;
    }
}
