namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>
/// The game's UI atlas, painted once per process from vector drawings (there are no image files).
/// Sprites are looked up by name: tintable white panels ("UiPanel", "UiButton", ...) and
/// full-colour icons ("UiCoin", "UiStar", "UiToggleOn", ...).
/// </summary>
public static class UiAtlas
{
    private static readonly Lazy<SpriteAtlas> Built = new(Build);

    public static SpriteAtlas Shared => Built.Value;

    public static Sprite? Get(string name) => Shared.Get(name);

    private static SpriteAtlas Build()
    {
        var b = new SpriteAtlasBuilder();
        PanelSprites.Register(b);
        CurrencySprites.Register(b);
        SymbolSprites.Register(b);
        SettingsSprites.Register(b);
        LevelKindSprites.Register(b);
        IconSprites.Register(b);
        var atlas = b.Build();
        atlas.White = atlas.Get("UiWhite");
        return atlas;
    }
}
