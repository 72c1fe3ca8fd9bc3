using ChimeraRun.Engine;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>One monster type: its conversion tints and its six parts.</summary>
public sealed class PartsConfigData
{
    public PlayerCharType type;
    public Color convertTinColor = Color.White;
    public Color convertAtlTinColor = Color.White;
    public List<PartData> partDatas = new();
    public CharPortrait? charUISprite;
    public CharPortrait? charAltUISprite;
    public CharPortrait? girlUISprite;

    /// <summary>The first part of <paramref name="slot"/>, or null.</summary>
    public PartData? GetPart(PartRootType slot)
    {
        foreach (var p in partDatas)
            if (p.type == slot) return p;
        return null;
    }
}
