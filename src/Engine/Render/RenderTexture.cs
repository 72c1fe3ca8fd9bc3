namespace ChimeraRun.Engine.Render;

/// <summary>
/// An off-screen picture a <see cref="Camera"/> can draw into (portraits, shop previews).
/// The backend makes the GPU side on first use and frees it after <see cref="Destroy"/>.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Name = name;
        Resize(width, height);
    }

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Bumped by a resize, so the backend remakes the GPU side.</summary>
    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Pictures a camera has drawn into it; the backend counts them (nothing draws headless).</summary>
    public int DrawCount { get; private set; }

    public void MarkDrawn() => DrawCount++;

    public float Aspect => Height > 0 ? (float)Width / Height : 1f;

    public void Resize(int width, int height)
    {
        Width = Math.Clamp(width, 1, 4096);
        Height = Math.Clamp(height, 1, 4096);
        Version++;
    }

    public void Destroy() => IsDestroyed = true;
}
