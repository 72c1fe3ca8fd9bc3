using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.Player;

/// <summary>
/// The materials every monster shares: its own vertex colours, and the skin and hair the
/// player tints in the shop. Parts list them in <see cref="PieceMaterial"/> order.
/// </summary>
public static class CharacterMaterials
{
    public const string HighlightProperty = "_HColor";
    public const string ShadowProperty = "_SColor";

    public static readonly Material Body = new("MonsterBody", Color.White);
    public static readonly Material Skin = new("MonsterSkin", Color.FromHex("#F2B98F"));
    public static readonly Material Hair = new("MonsterHair", Color.FromHex("#E8722A"));

    /// <summary>The list a part's renderer takes: own colours, skin, hair.</summary>
    public static Material[] PartSet() => new[] { Body, Skin, Hair };

    /// <summary>Puts the chosen hair and skin colours on the shared materials; an empty palette leaves its material alone.</summary>
    public static void SetHairAndSkinColors(UpgradeManager upgrades)
    {
        var hair = upgrades.HairColors;
        if (hair.Count > 0) Hair.SetColor(Material.ColorProperty, hair[Math.Clamp(upgrades.HairColorIndex, 0, hair.Count - 1)].color);
        var skins = upgrades.SkinColors;
        if (skins.Count == 0) return;
        var skin = skins[Math.Clamp(upgrades.SkinColorIndex, 0, skins.Count - 1)];
        Skin.SetColor(Material.ColorProperty, skin.color);
        Skin.SetColor(HighlightProperty, skin.hightLightColor);
        Skin.SetColor(ShadowProperty, skin.shadowColor);
    }
}
