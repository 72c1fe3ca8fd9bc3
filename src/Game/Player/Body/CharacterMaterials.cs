using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// The materials every monster shares: its own vertex colours, and the skin and hair the
/// player tints in the shop (the preset manager colours those). Parts list them in
/// <see cref="PieceMaterial"/> order.
/// </summary>
public static class CharacterMaterials
{
    public static readonly Material Body = new("MonsterBody", Color.White);
    public static readonly Material Skin = new("MonsterSkin", Color.FromHex("#F2B98F"));
    public static readonly Material Hair = new("MonsterHair", Color.FromHex("#E8722A"));

    /// <summary>The list a part's renderer takes: own colours, skin, hair.</summary>
    public static Material[] PartSet() => new[] { Body, Skin, Hair };

    /// <summary>Lights the whole monster from within (rage, blows); black switches it off.</summary>
    public static void SetGlow(Color glow)
    {
        Body.Emission = glow;
        Skin.Emission = glow;
        Hair.Emission = glow;
    }
}
