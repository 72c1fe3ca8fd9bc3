using System.Numerics;
using System.Text;
using ChimeraRun.Engine.Render;
using Raylib_cs;

namespace ChimeraRun.Desktop.Render;

/// <summary>
/// Draws <see cref="TextMesh3D"/> as crisp outlined text at the projected point, sized by its
/// world height and the distance, after the 3D pass. Texts are encoded once per change.
/// </summary>
internal sealed unsafe class WorldTextDrawer : IDisposable
{
    private const float Spacing = 0.05f;
    private readonly Dictionary<TextMesh3D, EncodedText> _encoded = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextMesh3D> _stale = new();
    private Font _font;
    private bool _ownsFont;
    private bool _loaded;
    private long _frame;

    /// <summary>The font texts are drawn with; the interface may hand over its own.</summary>
    public Font Font
    {
        get { EnsureFont(); return _font; }
        set { ReleaseFont(); _font = value; _ownsFont = false; _loaded = true; }
    }

    public void Draw(RenderScene scene, Camera camera, in SceneViewport view)
    {
        if (scene.Texts.Count == 0) return;
        EnsureFont();
        var aspect = view.Aspect;
        var tanHalf = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        for (var i = 0; i < scene.Texts.Count; i++)
        {
            var t = scene.Texts[i];
            if (!t.Visible || t.Text.Length == 0 || !camera.SeesLayer(t.GameObject.Layer)) continue;
            var vp = camera.WorldToViewport(t.WorldPosition, aspect);
            if (vp.Z < camera.Near || vp.X < -0.2f || vp.X > 1.2f || vp.Y < -0.2f || vp.Y > 1.2f) continue;
            var px = camera.Orthographic
                ? t.Size / (2f * camera.OrthographicSize) * view.Height
                : t.Size / (2f * vp.Z * tanHalf) * view.Height;
            if (px < 4f) continue;
            var text = Encode(t);
            fixed (byte* p = text.Bytes)
            {
                var s = (sbyte*)p;
                var size = Raylib.MeasureTextEx(_font, s, px, px * Spacing);
                var at = new Vector2(view.X + vp.X * view.Width - size.X * 0.5f, view.Y + vp.Y * view.Height - size.Y * 0.5f);
                var outline = LitShader.ToRaylib(t.OutlineColor.WithAlpha(t.OutlineColor.A * t.Color.A));
                var o = MathF.Max(1f, px * 0.06f);
                Raylib.DrawTextEx(_font, s, at + new Vector2(-o, 0), px, px * Spacing, outline);
                Raylib.DrawTextEx(_font, s, at + new Vector2(o, 0), px, px * Spacing, outline);
                Raylib.DrawTextEx(_font, s, at + new Vector2(0, -o), px, px * Spacing, outline);
                Raylib.DrawTextEx(_font, s, at + new Vector2(0, o), px, px * Spacing, outline);
                Raylib.DrawTextEx(_font, s, at, px, px * Spacing, LitShader.ToRaylib(t.Color));
            }
        }
        if (++_frame % 300 == 0) ForgetStale();
    }

    private EncodedText Encode(TextMesh3D t)
    {
        if (_encoded.TryGetValue(t, out var e) && e.Version == t.Version) return e;
        var bytes = new byte[Encoding.UTF8.GetByteCount(t.Text) + 1];
        Encoding.UTF8.GetBytes(t.Text, bytes);
        e = new EncodedText(bytes, t.Version);
        _encoded[t] = e;
        return e;
    }

    private void ForgetStale()
    {
        foreach (var kv in _encoded)
            if (kv.Key.RenderListIndex < 0) _stale.Add(kv.Key);
        foreach (var t in _stale) _encoded.Remove(t);
        _stale.Clear();
    }

    private void EnsureFont()
    {
        if (_loaded) return;
        _font = SceneFont.Load(64, out _ownsFont);
        _loaded = true;
    }

    private void ReleaseFont()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
        _ownsFont = false;
    }

    public void Dispose() => ReleaseFont();

    private readonly record struct EncodedText(byte[] Bytes, int Version);
}
