namespace ChimeraRun.Engine.UI;

/// <summary>One RGBA image (rows top to bottom, straight alpha) holding every named UI sprite.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <param name="painted">False for a run that draws nothing: the sprites keep their places, the atlas holds no pixels.</param>
    public SpriteAtlas(int width, int height, bool painted = true)
    {
        Width = width;
        Height = height;
        Pixels = painted ? new byte[width * height * 4] : [];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>A fully white region that plain rectangles (no sprite) draw with.</summary>
    public Sprite? White { get; internal set; }

    public Sprite? Get(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    internal void Add(Sprite sprite) => _sprites[sprite.Name] = sprite;
}
