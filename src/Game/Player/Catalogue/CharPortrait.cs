using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>A monster's portrait: a picture rendered from its model into a texture by the portrait studio.</summary>
public sealed class CharPortrait
{
    public const int Size = 256;

    public CharPortrait(PlayerCharType type, MonsterLook look)
    {
        Type = type;
        Look = look;
        Texture = new RenderTexture(Size, Size, "Portrait" + type + (look == MonsterLook.Own ? "" : look.ToString()));
    }

    public PlayerCharType Type { get; }
    public MonsterLook Look { get; }
    public RenderTexture Texture { get; }

    /// <summary>Set once the studio has drawn it.</summary>
    public bool IsRendered { get; internal set; }
}
