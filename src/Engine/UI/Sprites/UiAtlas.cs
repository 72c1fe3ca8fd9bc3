namespace ChimeraRun.Engine.UI.Sprites;

/// <summary>
/// The game's UI atlas, painted once per process from vector drawings (there are no image files).
/// Sprites are looked up by name: tintable white panels ("UiPanel", "UiButton", ...) and
/// full-colour icons ("UiCoin", "UiStar", "UiToggleOn", ...).
/// </summary>
public static class UiAtlas
{
    private static readonly Lazy<SpriteAtlas> Built = new(Build);
    private static bool _paint = true;

    public static SpriteAtlas Shared => Built.Value;

    public static Sprite? Get(string name) => Shared.Get(name);

    /// <summary>
    /// For a process that never draws (headless runs): the atlas is laid out as ever, so every sprite
    /// has its place and size, but it is not painted; that was 4 MB kept and more painted at start-up.
    /// Call before the first sprite is asked for; later it changes nothing.
    /// </summary>
    public static void LeaveUnpainted() => _paint = false;

    private static SpriteAtlas Build()
    {
        var b = new SpriteAtlasBuilder();
        PanelSprites.Register(b);
        CurrencySprites.Register(b);
        SymbolSprites.Register(b);
        SettingsSprites.Register(b);
        LevelKindSprites.Register(b);
        IconSprites.Register(b);
        var atlas = b.Build(paint: _paint);
        atlas.White = atlas.Get("UiWhite");
        return atlas;
    }
}
