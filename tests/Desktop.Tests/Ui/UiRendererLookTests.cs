using ChimeraRun.Desktop.Tests.Window;
using System.Numerics;
using ChimeraRun.Desktop.Ui;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI;
using Raylib_cs;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>
/// Draws the showcase canvas over a lit 3D scene in the game's window, in this process (on the collection's Xvfb), saves
/// each size as a PNG in UI_SHOT_DIR (or the temp folder) for looking at, and checks pixels
/// where things must be.
/// </summary>
[Collection("Window")]
public sealed class UiRendererLookTests(XvfbDisplay x)
{
    // The window library reads the display from the native environment, which the managed setter does not change.
    [Fact]
    public void Showcase_draws_panels_icons_and_texts_inside_the_canvas_at_portrait_and_landscape_sizes()
    {
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        InProcessDisplay.Use(x.Display);
        try { Draw(); }
        finally
        {
            InProcessDisplay.Use(before);
        }
    }

    private static void Draw()
    {
        var dir = Environment.GetEnvironmentVariable("UI_SHOT_DIR") ?? Path.GetTempPath();
        var services = new EngineServices();
        using (var window = new GameWindow(540, 960, false, services.Log))
        {
            var renderer = new UiRenderer(window.Renderer);
            window.AddLayer(renderer);
            Assert.True(TextLayout.Measure("WWW", 1) > TextLayout.Measure("iii", 1) * 2, "real glyph widths are installed");
            var world = new World(services);
            // A lit mesh first, so the interface is drawn after whatever state the scene leaves.
            world.CreateObject("Camera").AddComponent<Camera>().Transform.LocalPosition = new Vector3(0, 1, -5);
            world.CreateObject("Box").AddComponent<MeshRenderer>().Mesh = new MeshBuilder().Box(Vector3.One, Engine.Color.Red).ToMesh();
            var preview = new RenderTexture(128, 128, "Preview");
            var previewCamera = world.CreateObject("PreviewCamera").AddComponent<Camera>();
            previewCamera.Target = preview;
            previewCamera.Transform.LocalPosition = new Vector3(0, 1, -5);
            var canvas = UiShowcase.Build(world, preview);
            ExportAtlas(Path.Combine(dir, "ui-atlas.png"));
            foreach (var (w, h) in new[] { (540, 960), (1280, 720) })
            {
                var pixels = Shoot(world, services, window, w, h, Path.Combine(dir, $"ui-showcase-{w}x{h}.png"));
                var rect = canvas.WindowRect;
                // The backdrop fills the canvas; outside it (landscape letterbox) the window's dark bars stay.
                AssertNear(UiShowcase.Backdrop, pixels.At((int)rect.X + 3, (int)rect.Center.Y));
                var bar = pixels.At(2, h / 2);
                if (rect.X > 4) Assert.True(bar.R + bar.G + bar.B < 0.3f, $"letterbox bar stays dark, got {bar}");
                // Middle of the green play button, below its label.
                var play = canvas.CanvasToWindow(new Vector2(0, -585));
                var c = pixels.At((int)play.X, (int)play.Y);
                Assert.True(c.G > c.R + 0.2f && c.G > c.B + 0.2f, $"play button is green, got {c}");
                // The title's white letters with their dark outline: both must appear in its box.
                Assert.True(pixels.CountIn(canvas, new Vector2(0, 600), new Vector2(600, 110), p => p.R > 0.95f && p.G > 0.95f && p.B > 0.95f) > 40, "title letters drawn");
                Assert.True(pixels.CountIn(canvas, new Vector2(0, 600), new Vector2(600, 110), p => p.R < 0.3f && p.B < 0.4f) > 40, "title outline drawn");
                // The camera's picture shows where the raw image stands (sky, not the backdrop).
                var at = canvas.CanvasToWindow(UiShowcase.PreviewAt);
                var pc = pixels.At((int)at.X, (int)at.Y);
                Assert.True(MathF.Abs(pc.R - UiShowcase.Backdrop.R) + MathF.Abs(pc.G - UiShowcase.Backdrop.G) + MathF.Abs(pc.B - UiShowcase.Backdrop.B) > 0.1f, $"camera picture drawn, got {pc}");
                // The masked disc shows inside its window and nothing of it spills to the right.
                var inside = canvas.CanvasToWindow(new Vector2(470, -520));
                var ci = pixels.At((int)inside.X, (int)inside.Y);
                Assert.True(ci.R > 0.8f && ci.G > 0.6f && ci.B < 0.4f, $"masked disc drawn inside, got {ci}");
                var outside = canvas.CanvasToWindow(new Vector2(535, -520));
                AssertNear(UiShowcase.Backdrop, pixels.At((int)outside.X, (int)outside.Y));
            }
        }
    }

    private static unsafe void ExportAtlas(string file)
    {
        var atlas = Engine.UI.Sprites.UiAtlas.Shared;
        fixed (byte* px = atlas.Pixels)
        {
            var img = new Raylib_cs.Image { Data = px, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Assert.True(Raylib.ExportImage(img, file));
        }
    }

    private static Shot Shoot(World world, EngineServices services, GameWindow window, int w, int h, string file)
    {
        Raylib.SetWindowSize(w, h);
        services.Input.ScreenSize = new Vector2(w, h);
        Shot? shot = null;
        // A few frames: the resize reaches the framebuffer, fonts load at the new sizes.
        for (var i = 0; i < 4; i++)
        {
            world.Step(1f / 60f);
            window.Draw(world);
            if (i < 3) continue;
            var img = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(img, file);
            shot = new Shot(img);
            Raylib.UnloadImage(img);
        }
        return shot!;
    }

    private static void AssertNear(Engine.Color want, Engine.Color got) =>
        Assert.True(MathF.Abs(want.R - got.R) < 0.05f && MathF.Abs(want.G - got.G) < 0.05f && MathF.Abs(want.B - got.B) < 0.05f, $"want {want}, got {got}");

    private sealed class Shot
    {
        private readonly Engine.Color[] _px;
        private readonly int _w;
        private readonly int _h;

        public unsafe Shot(Raylib_cs.Image img)
        {
            _w = img.Width;
            _h = img.Height;
            _px = new Engine.Color[_w * _h];
            for (var y = 0; y < _h; y++)
            for (var x = 0; x < _w; x++)
            {
                var c = Raylib.GetImageColor(img, x, y);
                _px[y * _w + x] = Engine.Color.FromBytes(c.R, c.G, c.B, c.A);
            }
        }

        public Engine.Color At(int x, int y) => _px[Math.Clamp(y, 0, _h - 1) * _w + Math.Clamp(x, 0, _w - 1)];

        public int CountIn(Canvas canvas, Vector2 centre, Vector2 size, Func<Engine.Color, bool> match)
        {
            var a = canvas.CanvasToWindow(centre - size * 0.5f);
            var b = canvas.CanvasToWindow(centre + size * 0.5f);
            var n = 0;
            for (var y = (int)MathF.Min(a.Y, b.Y); y < (int)MathF.Max(a.Y, b.Y); y++)
            for (var x = (int)MathF.Min(a.X, b.X); x < (int)MathF.Max(a.X, b.X); x++)
                if (match(At(x, y))) n++;
            return n;
        }
    }
}
