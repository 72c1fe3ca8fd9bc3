using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>A monster's portrait: a picture rendered from its model into a texture by the portrait studio.</summary>
public sealed class CharPortrait
{
    public const int Size = 256;

    public CharPortrait(PlayerCharType type, bool girl)
    {
        Type = type;
        Girl = girl;
        Texture = new RenderTexture(Size, Size, "Portrait" + type + (girl ? "Girl" : ""));
    }

    public PlayerCharType Type { get; }
    public bool Girl { get; }
    public RenderTexture Texture { get; }

    /// <summary>Set once the studio has drawn it.</summary>
    public bool IsRendered { get; internal set; }
}
