using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>Hands out the UI sprites by name, from the game's painted UI atlas.</summary>
public sealed class AtlasManager : Singleton<AtlasManager>
{
    public SpriteAtlas atlas = UiAtlas.Shared;

    public Sprite? GetUISprite(string spriteName) => atlas.Get(spriteName);
}
