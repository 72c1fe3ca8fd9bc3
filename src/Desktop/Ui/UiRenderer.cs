using ChimeraRun.Desktop.Render;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using Raylib_cs;
using UiImage = ChimeraRun.Engine.UI.Image;
using UiText = ChimeraRun.Engine.UI.Text;
using Transform = ChimeraRun.Engine.Scene.Transform;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Draws every live canvas of a world over the 3D frame, lowest sort order first: images from the
/// UI atlas (uploaded once as a texture), texts in the system's TrueType font at their on-screen
/// pixel size, faded by canvas groups and clipped by masks (scissor) and by the canvas's own
/// letterbox. Needs the window's GL context: made after the window opens, drawn as the window's
/// layer over the scene (or by <see cref="Draw(World)"/> between BeginDrawing and EndDrawing).
/// </summary>
public sealed class UiRenderer : IWindowLayer, IDisposable
{
    private const int MaxMaskDepth = 16;
    private readonly Texture2D _atlas;
    private readonly SpriteAtlas _sprites;
    private readonly UiFontCache _fonts;
    private readonly UiQuads _quads = new();
    private readonly TextDrawer _text;
    private readonly ImageDrawer _images;
    private readonly FontWarmup _warmup;
    private readonly UiRect[] _clips = new UiRect[MaxMaskDepth + 1];
    private readonly SceneRenderer? _scene;
    private readonly Shader _grayscale;
    private int _clipDepth;
    private UiRect _applied;
    private bool _scissorOn;

    /// <param name="scene">The scene renderer whose camera pictures raw images show; none shows none.</param>
    public UiRenderer(SceneRenderer? scene = null)
    {
        _scene = scene;
        InstallTextMeasurer();
        _sprites = UiAtlas.Shared;
        _atlas = Upload(_sprites);
        _fonts = new UiFontCache(UiFontFile.Face);
        _text = new TextDrawer(_fonts, _quads);
        _images = new ImageDrawer(_quads);
        _warmup = new FontWarmup(_fonts);
        _grayscale = Raylib.LoadShaderFromMemory(null, GrayscaleSource);
    }

    // Raylib's default vertex stage feeds it; the picture loses its colour, then takes the tint.
    private const string GrayscaleSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float g = dot(t.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(g), t.a) * fragColor * colDiffuse;
        }
        """;

    /// <summary>
    /// Lays texts out with the real font's glyph widths. Needs no window; the renderer does it
    /// itself, so call it earlier only to have the first frame's layout right.
    /// </summary>
    public static void InstallTextMeasurer()
    {
        if (TextLayout.Measurer is FontMeasurer) return;
        var face = UiFontFile.Face;
        if (face == null) return;
        var m = FontMeasurer.Load(face);
        if (m != null) TextLayout.Measurer = m;
    }

    public void Draw(World world, SceneViewport view, FrameStats stats)
    {
        Draw(world);
        for (var i = 0; i < _quads.Batches; i++) stats.Count(i == 0 ? _quads.Quads * 2 : 0);
    }

    public void Draw(World world)
    {
        _quads.ResetCounts();
        _fonts.BeginFrame(Raylib.GetTime());
        var ui = world.GetSystem<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        // The UI is flat and may be mirrored by a negative scale: no depth, no face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            _clipDepth = 0;
            _clips[0] = canvas.WindowRect.Intersect(new UiRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            ApplyClip();
            Node(canvas.Transform, canvas, 1f);
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (_scissorOn) Raylib.EndScissorMode();
        _scissorOn = false;
        Rlgl.EnableBackfaceCulling();
        _warmup.Step(canvases);
    }

    private void Node(Transform t, Canvas canvas, float alpha)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled) alpha *= group.Alpha;
        if (alpha <= 0.002f) return;
        var rt = go.GetComponent<RectTransform>();
        if (rt == null) return;
        var x = UiXform.Of(rt, canvas);
        var g = go.GetComponent<Graphic>();
        if (g != null && g.Enabled && g.Draws) DrawGraphic(g, x, alpha, canvas);
        if (t.ChildCount == 0) return;
        var mask = go.GetComponent<Mask>();
        var clipped = mask != null && mask.Enabled && _clipDepth < MaxMaskDepth;
        if (clipped)
        {
            _clips[_clipDepth + 1] = _clips[_clipDepth].Intersect(x.Bounds(rt.Rect));
            _clipDepth++;
            ApplyClip();
        }
        if (!clipped || _clips[_clipDepth].Width > 0)
            for (var i = 0; i < t.ChildCount; i++) Node(t.GetChild(i), canvas, alpha);
        if (clipped)
        {
            _clipDepth--;
            ApplyClip();
        }
    }

    private void DrawGraphic(Graphic g, in UiXform x, float alpha, Canvas canvas)
    {
        if (g.Color.A * alpha <= 0.002f) return;
        switch (g)
        {
            case UiImage img:
                var sprite = img.Sprite ?? _sprites.White;
                if (sprite == null) return;
                _quads.Use(_atlas.Id);
                _images.Draw(img, x, sprite, UiQuads.ToRaylib(img.Color, alpha));
                return;
            case UiText text:
                _text.Draw(text, x, alpha, canvas.Scale);
                return;
            case RawImage raw:
                DrawRaw(raw, x, alpha);
                return;
        }
    }

    private void DrawRaw(RawImage raw, in UiXform x, float alpha)
    {
        if (raw.Texture == null || _scene == null || !_scene.TryGetTexture(raw.Texture, out var tex)) return;
        var r = raw.RectTransform.Rect;
        var uv = raw.UvRect;
        if (raw.Grayscale)
        {
            // Its own batch: the shader switch draws what came before with the usual one.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(_grayscale);
        }
        _quads.Use(tex.Id);
        // Render textures are stored bottom row first: their v runs up.
        _quads.Rect(x, r.X, r.Y, r.XMax, r.YMax, uv.X, uv.Y, uv.XMax, uv.YMax, UiQuads.ToRaylib(raw.Color, alpha));
        if (!raw.Grayscale) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        _quads.Flushed();
    }

    private void ApplyClip()
    {
        var r = _clips[_clipDepth];
        var ix = (int)MathF.Floor(r.X);
        var iy = (int)MathF.Floor(r.Y);
        var snapped = new UiRect(ix, iy, (int)MathF.Ceiling(r.XMax) - ix, (int)MathF.Ceiling(r.YMax) - iy);
        if (_scissorOn && snapped == _applied) return;
        // Scissor changes apply to what is drawn after them: raylib finishes the batch first.
        _quads.Flushed();
        Raylib.BeginScissorMode((int)snapped.X, (int)snapped.Y, Math.Max(0, (int)snapped.Width), Math.Max(0, (int)snapped.Height));
        _applied = snapped;
        _scissorOn = true;
    }

    private static unsafe Texture2D Upload(SpriteAtlas atlas)
    {
        fixed (byte* px = atlas.Pixels)
        {
            var img = new Raylib_cs.Image
            {
                Data = px,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Raylib.UnloadTexture(_atlas);
        Raylib.UnloadShader(_grayscale);
    }
}
