/*
 * Keeps one GPU texture per engine render texture, keyed by reference. Get loads or reloads it,
 * TryGet only looks up what Get has made, and EndFrame sweeps out destroyed ones. SceneRenderer
 * calls Get before drawing an off-screen camera and EndFrame at the end of Render.
 */
using Raylib_cs;
using ERenderTexture = ChimeraRun.Engine.Render.RenderTexture;

namespace ChimeraRun.Desktop.Render;

/// <summary>GPU render textures for the engine's <see cref="ERenderTexture"/>s: made on first use, remade on resize, freed after destroy.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<ERenderTexture, Entry> _targets = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public RenderTexture2D Get(ERenderTexture rt)
    {
        if (_targets.TryGetValue(rt, out var e) && e.Version == rt.Version) return e.Texture;
        // On a first request the failed lookup leaves e at its default, so the id is 0 and nothing
        // is unloaded; only an outdated version is freed.
        if (e.Texture.Id != 0) Raylib.UnloadRenderTexture(e.Texture);
        var tex = Raylib.LoadRenderTexture(rt.Width, rt.Height);
        Raylib.SetTextureFilter(tex.Texture, TextureFilter.Bilinear);
        _targets[rt] = new Entry(tex, rt.Version);
        return tex;
    }

    public bool TryGet(ERenderTexture rt, out Texture2D texture)
    {
        if (_targets.TryGetValue(rt, out var e) && !rt.IsDestroyed)
        {
            texture = e.Texture.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    public void EndFrame()
    {
        // Sweeps on each 60th call, so a destroyed target's texture may linger until then, though
        // TryGet already refuses it.
        if (++_frame % 60 != 0) return;
        foreach (var kv in _targets)
        {
            if (!kv.Key.IsDestroyed) continue;
            Raylib.UnloadRenderTexture(kv.Value.Texture);
            _targets.Remove(kv.Key);
        }
    }

    public void Dispose()
    {
        foreach (var kv in _targets) Raylib.UnloadRenderTexture(kv.Value.Texture);
        _targets.Clear();
    }

    private readonly record struct Entry(RenderTexture2D Texture, int Version);
}
