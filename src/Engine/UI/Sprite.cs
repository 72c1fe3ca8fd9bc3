using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>A named region of a <see cref="SpriteAtlas"/>, with an optional nine-slice border.</summary>
public sealed class Sprite
{
    public Sprite(SpriteAtlas atlas, string name, int x, int y, int width, int height, Vector4 border)
    {
        Atlas = atlas;
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Border = border;
    }

    public SpriteAtlas Atlas { get; }
    public string Name { get; }

    /// <summary>Pixel rectangle in the atlas, origin at the atlas's top-left.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top. Zero means a plain sprite.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Atlas texture coordinate (0..1, v down) of a point given as 0..1 across the sprite, v up.</summary>
    public Vector2 Uv(float u, float v) =>
        new((X + u * Width) / Atlas.Width, (Y + (1 - v) * Height) / Atlas.Height);

    public override string ToString() => Name;
}
