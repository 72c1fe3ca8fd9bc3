/*
 * Opens the game window inside the test process on a virtual X display and judges it by what comes
 * out: screenshots read back as pixels, draw statistics, engine input and log entries. The
 * constructor selects the display and builds a world with a camera, a sun, fog and a long ground;
 * tests put their objects in through Add and then open a GameWindow. DrawFrames steps and draws
 * the world, DrawAndCapture also saves and reloads a picture, and PixelOf projects a world point
 * through _camera to find the pixel to judge. Selecting the display affects the whole process, so
 * it has to happen before a window is opened.
 */
using System.Numerics;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Timing;

namespace ChimeraRun.Desktop.Tests.Window;

/// <summary>The real window on a private X server: what a frame looks like and what it cost.</summary>
[Collection("Window")]
public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// PixelOf and GreenPixelsAround scale by these two numbers, so they suit only pictures of this
    /// window size, not the fullscreen one.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Red is more than twice green and blue, which IsMostly demands, and shading that dims the
    /// channels alike keeps that ratio.
    /// </summary>
    private static readonly Color Red = Color.FromBytes(230, 40, 40);
    private readonly EngineServices _services = new();
    private readonly World _world;
    private readonly Camera _camera;
    /// <summary>
    /// A fresh name for each test instance, so runs cannot meet each other's files. The folder is
    /// not created here.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "chimera-window-" + Guid.NewGuid().ToString("N"));

    private readonly string _display;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with its own world and with
    /// the display set again, even after a test that pointed the process elsewhere.
    /// </summary>
    public GameWindowTests(XvfbDisplay display)
    {
        _display = display.Display;
        InProcessDisplay.Use(_display);
        _world = new World(_services);
        var cam = _world.CreateObject("Camera");
        // The camera stands at z -6 and looks towards +z: objects with a larger z are ahead of it,
        // those well below -6 are behind.
        cam.Transform.Position = new Vector3(0, 4, -6);
        cam.Transform.LookAt(new Vector3(0, 1, 10), Vector3.UnitY);
        _camera = cam.AddComponent<Camera>();
        _world.CreateObject("Sun").AddComponent<DirectionalLight>().Transform.LookAt(new Vector3(-0.3f, -1f, 0.5f), Vector3.UnitY);
        var settings = RenderSettings.Of(_world);
        settings.FogMode = FogMode.Linear;
        settings.FogStart = 20f;
        settings.FogEnd = 60f;
        // Moved 95 forward so that the 200 long ground lies mainly ahead of the camera and runs on
        // past the end of the fog.
        Add("Ground", new MeshBuilder().Plane(12, 200, Color.FromBytes(120, 200, 110), MeshBuilder.At(0, 0, 95)).ToMesh(), Color.White, Vector3.Zero);
    }

    public void Dispose()
    {
        // Tests that save no picture never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_frame_is_sky_over_lit_fogged_geometry_and_is_saved_as_png()
    {
        var near = Add("Near", Box(), Red, new Vector3(0, 1, 2));
        // About 81 units from the camera, past the fog's end at 60, so it should show pure fog
        // colour; the near box, about 8.5 away, is short of the fog's start at 20.
        var far = Add("Far", Box(), Red, new Vector3(0, 1, 75));
        using var window = new GameWindow(Width, Height, false, _services.Log);
        var shot = Path.Combine(_dir, "nested", "frame.png");

        DrawFrames(window, 3);
        // Neither _dir nor "nested" exists yet, so saving has to create the folders.
        window.SaveScreenshot(shot);

        var png = PngImage.Load(shot);
        Assert.Equal((Width, Height), (png.Width, png.Height));
        var settings = RenderSettings.Of(_world);
        // Picture rows count from the top, so row 2 is the highest part of the sky.
        AssertNear(settings.SkyTop, png.Pixel(Width / 2, 2), 24);
        var lit = PixelOf(png, near.Transform.Position);
        Assert.True(IsMostly(lit, 0), $"near box should be lit red, was {lit}");
        AssertNear(settings.FogColor, PixelOf(png, far.Transform.Position), 30);
        Assert.True(window.Stats.DrawCalls > 0 && window.Stats.Triangles > 0);
        // Reads the last log entry, so nothing may be logged after the save message.
        Assert.Contains("Screenshot saved", _services.Log.Entries[^1].Text);
    }

    [Fact]
    public void Hundreds_of_small_objects_cost_a_few_draw_calls_and_hidden_ones_none()
    {
        var box = Box();
        // Rows of five: i / 5 is integer division, so box 7 stands at x 0, z 4 and the last row at
        // z 120.
        for (var i = 0; i < 300; i++) Add("Box" + i, box, Red, new Vector3(i % 5 - 2, 0.5f, 2 + i / 5 * 2f));
        // Walls of this size are too big for the shared batch, so drawing the 50 of them would
        // break the limit of 8 draw calls. They stand at z -20 to -69, behind the camera.
        for (var i = 0; i < 50; i++) Add("Behind" + i, Mesh(2000), Red, new Vector3(0, 1, -20 - i));
        using var window = new GameWindow(Width, Height, false, _services.Log);

        DrawFrames(window, 2);

        Assert.InRange(window.Stats.DrawCalls, 1, 8);
        // Only faces turned to the camera are sent: well under the 12 triangles of each box.
        Assert.InRange(window.Stats.Triangles, 300, 300 * 8);
    }

    [Fact]
    public void Only_the_parts_of_a_long_mesh_the_camera_sees_are_drawn()
    {
        // The road is sampled about 36 units away, where the fog would already mix in 40 percent
        // of its own colour and spoil the test for blue.
        RenderSettings.Of(_world).FogMode = FogMode.None;
        var road = new MeshBuilder().Plane(8, 400, Color.FromBytes(40, 60, 230), null, 40).ToMesh("road");
        // Raised by 0.01 so that the road and the ground do not fight for the same depth.
        Add("Road", road, Color.White, new Vector3(0, 0.01f, 0));
        using var window = new GameWindow(Width, Height, false, _services.Log);

        var png = DrawAndCapture(window);

        Assert.True(IsMostly(PixelOf(png, new Vector3(0, 0, 30)), 2), "the road ahead is drawn");
        // The count takes in the ground as well, and still has to stay under three quarters of the
        // road alone.
        Assert.InRange(window.Stats.Triangles, 1, road.TriangleCount * 3 / 4);
    }

    [Fact]
    public void A_mesh_edited_after_its_first_draw_is_drawn_as_edited()
    {
        // Big enough to live on the GPU rather than in the per-frame batch.
        var mesh = Mesh(2000);
        var wall = Add("Wall", mesh, Color.White, new Vector3(0, 1.5f, 4));
        wall.SharedMaterial!.DoubleSided = true;
        using var window = new GameWindow(Width, Height, false, _services.Log);
        // Drawn once before the edits, so that they meet a mesh the renderer already knows and not
        // a first upload.
        DrawFrames(window, 1);

        // Same shape, new colours: sent into the buffers it has.
        for (var i = 0; i < mesh.Colors.Count; i++) mesh.Colors[i] = Color.FromBytes(40, 60, 230);
        // The lists are changed in place, so the mesh has to be told; the same call follows the
        // rebuild below.
        mesh.MarkChanged();
        var c = PixelOf(DrawAndCapture(window), wall.Transform.Position);
        Assert.True(IsMostly(c, 2), $"recoloured mesh should be blue, was {c}");

        // New shape, over 16-bit indexing: uploaded afresh in several chunks.
        var rebuilt = new MeshBuilder().Plane(3, 3, Color.FromBytes(40, 220, 60), WallPose, 130).ToMesh();
        // The same Mesh object is emptied and refilled, so the wall keeps its reference to it. The
        // four lists must be filled together, since the indices point into the other three.
        mesh.Clear();
        mesh.Positions.AddRange(rebuilt.Positions);
        mesh.Normals.AddRange(rebuilt.Normals);
        mesh.Colors.AddRange(rebuilt.Colors);
        mesh.Indices.AddRange(rebuilt.Indices);
        mesh.MarkChanged();
        c = PixelOf(DrawAndCapture(window), wall.Transform.Position);
        // 130 divisions with four vertices to a cell make 67,600, just over what 16-bit indices
        // can reach.
        Assert.True(mesh.VertexCount > 65535);
        Assert.True(IsMostly(c, 1), $"rebuilt mesh should be green, was {c}");
        Assert.True(window.Stats.DrawCalls >= 3, $"a chunked mesh is at least two draws, plus the batch; was {window.Stats.DrawCalls}");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2000)]
    public void A_mirrored_wall_still_shows_its_front(int vertices)
    {
        // Four vertices take the batched path and 2000 the GPU buffer path, so both must handle
        // mirroring.
        var plain = Add("Plain", Mesh(vertices), Red, new Vector3(-1.6f, 1.5f, 4));
        var mirrored = Add("Mirrored", plain.Mesh!, Red, new Vector3(1.6f, 1.5f, 4));
        // A negative scale on one axis reverses the winding of the triangles, so culling that
        // ignored it would drop the front of this wall.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        using var window = new GameWindow(Width, Height, false, _services.Log);

        var png = DrawAndCapture(window);
        var a = PixelOf(png, plain.Transform.Position);
        var b = PixelOf(png, mirrored.Transform.Position);

        Assert.True(IsMostly(a, 0), $"the plain wall faces the camera, was {a}");
        // Exact equality is fair: both walls share mesh, colour and facing, and at about 10 units
        // they are nearer than the fog's start.
        Assert.Equal(a, b);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(2000)]
    public void Emission_adds_its_colour_whether_batched_or_not(int vertices)
    {
        var plain = Add("Plain", Mesh(vertices), Red, new Vector3(-1.6f, 1.5f, 4));
        var glowing = Add("Glowing", plain.Mesh!, Red, new Vector3(1.6f, 1.5f, 4));
        // Add gave this wall a material of its own, so the plain one does not change. 0.8 is 204
        // of 255, which leaves room above the 150 asked for below.
        glowing.SharedMaterial!.Emission = new Color(0f, 0f, 0.8f, 0f);
        using var window = new GameWindow(Width, Height, false, _services.Log);

        var png = DrawAndCapture(window);
        var a = PixelOf(png, plain.Transform.Position);
        var b = PixelOf(png, glowing.Transform.Position);

        Assert.True(IsMostly(a, 0), $"the plain wall is red, was {a}");
        Assert.True(b.B > a.B + 150 && Math.Abs(b.R - a.R) < 8, $"the glowing wall adds blue to the same red, was {b} beside {a}");
    }

    [Fact]
    public void A_later_camera_draws_over_an_earlier_one_whatever_its_depth_left()
    {
        const int overlayLayer = 5;
        // The wall at z 3 hides the box at z 12 for any camera that sees both, so the box can show
        // only if the second camera ignores the depth left by the first.
        var wall = Add("Wall", Mesh(2000), Red, new Vector3(0, 1.5f, 3));
        var box = Add("Box", Box(), Color.FromBytes(40, 60, 230), new Vector3(0, 1.5f, 12));
        box.GameObject.Layer = overlayLayer;
        box.Transform.LocalScale = new Vector3(3, 3, 3);
        // Clears bit 5 and keeps the others, so the main camera sees everything except the box.
        _camera.CullingMask = ~(1 << overlayLayer);
        var overlay = _world.CreateObject("Overlay").AddComponent<Camera>();
        // PixelOf projects through _camera, so the overlay needs the same pose for the box to be
        // found at that pixel.
        overlay.Transform.SetLocalPositionAndRotation(_camera.Transform.Position, _camera.Transform.Rotation);
        overlay.Depth = 1;
        // Keeps the colours already drawn and resets only depth; clearing colour too would wipe
        // out the wall.
        overlay.ClearMode = CameraClear.DepthOnly;
        overlay.CullingMask = 1 << overlayLayer;
        using var window = new GameWindow(Width, Height, false, _services.Log);

        var png = DrawAndCapture(window);

        var c = PixelOf(png, box.Transform.Position);
        // The wall covers x -1.5 to 1.5 and y 0 to 3, so this point is just inside its corner and
        // clear of the more distant, smaller looking box.
        var w = PixelOf(png, new Vector3(1.4f, 2.8f, 3));
        Assert.True(IsMostly(c, 2), $"the overlay camera's box should show over the wall, was {c}");
        Assert.True(IsMostly(w, 0), $"the wall should show around it, was {w}");
    }

    [Fact]
    public void World_text_faces_the_camera_and_hides_behind_what_stands_in_front()
    {
        Add("Wall", Mesh(2000), Red, new Vector3(2f, 1.5f, 6)).SharedMaterial!.DoubleSided = true;
        // The line from the camera to this label crosses the wall's plane at about (1.6, 2), well
        // inside the wall's x 0.5 to 3.5 and y 0 to 3.
        var hidden = Label("behind the wall", new Vector3(2f, 1.5f, 9));
        var shown = Label("in the open", new Vector3(-2f, 1.5f, 9));
        using var window = new GameWindow(Width, Height, false, _services.Log);

        var png = DrawAndCapture(window);

        Assert.True(GreenPixelsAround(png, shown) > 100, "the open label should be drawn");
        Assert.True(GreenPixelsAround(png, hidden) < 5, "the label behind the wall should be hidden");
        Assert.True(window.Stats.Triangles > 0);
    }

    private TextMesh3D Label(string name, Vector3 position)
    {
        var text = _world.CreateObject(name).AddComponent<TextMesh3D>();
        text.Transform.Position = position;
        text.Text = "HHH";
        text.Size = 1f;
        text.Color = Color.FromBytes(0, 255, 0);
        // Outline and fill share one green, so pixels of both are counted.
        text.OutlineColor = Color.FromBytes(0, 255, 0);
        return text;
    }

    /// <summary>
    /// Counts green pixels in a block of 61 by 41 around the label's projected centre. The ground
    /// does not count: its 200 green is not more than twice its 120 red. The block is not clipped
    /// here, so labels should project well inside the picture.
    /// </summary>
    private int GreenPixelsAround(PngImage png, TextMesh3D text)
    {
        var vp = _camera.WorldToViewport(text.WorldPosition, (float)Width / Height);
        int cx = (int)(vp.X * Width), cy = (int)(vp.Y * Height), count = 0;
        for (var y = cy - 20; y <= cy + 20; y++)
            for (var x = cx - 30; x <= cx + 30; x++)
                if (IsMostly(png.Pixel(x, y), 1)) count++;
        return count;
    }

    [Fact]
    public void Input_reports_the_window_size_and_a_camera_can_draw_into_a_texture()
    {
        var target = new ChimeraRun.Engine.Render.RenderTexture(128, 128);
        var preview = _world.CreateObject("Preview").AddComponent<Camera>();
        preview.Target = target;
        using var window = new GameWindow(Width, Height, false, _services.Log);

        window.PollInput(_services.Input);
        // The texture is looked up after a frame in which the preview camera has drawn into its
        // target.
        DrawFrames(window, 1);

        Assert.Equal(new Vector2(Width, Height), _services.Input.ScreenSize);
        Assert.True(window.Renderer.TryGetTexture(target, out var texture));
        Assert.Equal(128, texture.Width);
    }

    [Fact]
    public void Mouse_presses_and_a_key_tapped_between_two_frames_arrive_as_engine_input()
    {
        using var window = new GameWindow(Width, Height, false, _services.Log);
        var xdo = new XdoTool(_display);
        // The window has to be open already; the search gives it up to ten seconds to appear on
        // the display.
        var id = xdo.FindWindow(TimeSpan.FromSeconds(10));
        var input = _services.Input;
        DrawFrames(window, 2);

        xdo.MouseDown(id, 120, 300);
        xdo.Key("space");
        // The X server hands the events over a moment later: poll a few frames for them.
        bool down = false, key = false;
        for (var i = 0; i < 100 && !(down && key); i++)
        {
            PollAndStep(window);
            // Press and key may arrive in different polls and are reported as events, so each is
            // latched once seen.
            down |= input.FingerDown;
            key |= input.WasKeyPressed(Key.Space);
        }
        // FingerHeld is read after the loop, while the button is still down, because MouseUp is
        // sent only later.
        Assert.True(down && input.FingerHeld, "the press should arrive and hold");
        Assert.Equal(new Vector2(120, 300), input.FingerDownPosition);
        Assert.True(key, "the tapped key should arrive");
        // A tap is a press and a release, so the key must count as pressed without staying held.
        Assert.False(input.IsKeyHeld(Key.Space));

        xdo.MouseUp();
        var up = false;
        for (var i = 0; i < 100 && !up; i++)
        {
            PollAndStep(window);
            up |= input.FingerUp;
        }
        Assert.True(up && !input.FingerHeld, "the release should arrive");
    }

    [Fact]
    public void Fullscreen_on_a_landscape_screen_letterboxes_the_portrait_scene()
    {
        using var window = new GameWindow(Width, Height, true, _services.Log);
        var shot = Path.Combine(_dir, "full.png");
        DrawFrames(window, 2);
        window.SaveScreenshot(shot);

        var png = PngImage.Load(shot);
        // The picture has the size of the display's screen, not the 540 by 960 asked for. That
        // shape at 1024 high is 576 wide, which leaves broad bars at both sides.
        Assert.Equal((1280, 1024), (png.Width, png.Height));
        var bar = ToBytes(window.Renderer.BarColor);
        // Samples five pixels in from each edge, x 5 and 1274, and wants the bar colour exactly;
        // the sky is then looked for in the middle column.
        Assert.Equal(((byte)bar.R, (byte)bar.G, (byte)bar.B), png.Pixel(5, 512));
        Assert.Equal(((byte)bar.R, (byte)bar.G, (byte)bar.B), png.Pixel(1274, 512));
        AssertNear(RenderSettings.Of(_world).SkyTop, png.Pixel(640, 3), 24);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_an_io_error_and_logged()
    {
        Directory.CreateDirectory(_dir);
        var blocker = Path.Combine(_dir, "a-file");
        // A plain file stands where the screenshot's folder would have to be, so the path below
        // cannot be created. WriteAllText makes no folders, hence the CreateDirectory first.
        File.WriteAllText(blocker, "");
        using var window = new GameWindow(Width, Height, false, _services.Log);
        DrawFrames(window, 1);

        Assert.Throws<IOException>(() => window.SaveScreenshot(Path.Combine(blocker, "shot.png")));
        Assert.True(_services.Log.Contains("Screenshot not saved", LogLevel.Error));
    }

    [Fact]
    public void The_shader_warm_up_draws_each_of_its_groups_once_and_leaves_the_next_frame_as_it_would_have_been()
    {
        using var window = new GameWindow(Width, Height, false, _services.Log);
        Add("Glass", Box(), Red.WithAlpha(0.5f), new Vector3(1, 1, 4));
        Add("Post", Mesh(800), Color.FromBytes(60, 90, 230), new Vector3(-1, 0, 6));
        // A preview camera as the game's rooms have: ending its pass sets the window's 2D projection up again,
        // which a window opened after another one in this process can lack on its first frame (seen in this class).
        _world.CreateObject("Preview").AddComponent<Camera>().Target = new RenderTexture(64, 64);
        var before = DrawAndCapture(window);

        var warmup = new ChimeraRun.Desktop.Render.ShaderWarmup(window.Renderer);
        var groups = 0;
        // Each DrawNext handles one group and Pending ends the loop; a further call must return
        // false and not start again.
        while (warmup.Pending)
        {
            warmup.DrawNext();
            groups++;
        }
        Assert.InRange(groups, 2, 12);
        Assert.False(warmup.DrawNext());

        var after = DrawAndCapture(window);
        // The world takes one more step between the two pictures, so the scene must hold nothing
        // that moves. The comparison has no tolerance: a single changed pixel fails.
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (before.Pixel(x, y) != after.Pixel(x, y)) Assert.Fail($"pixel ({x}, {y}) changed after the warm-up: {before.Pixel(x, y)} -> {after.Pixel(x, y)}");
    }

    [Theory]
    [InlineData(null, "no display")]
    [InlineData(":4999", "cannot be reached")]
    public void Without_a_reachable_display_the_window_refuses_clearly(string? display, string reason)
    {
        // Replaces the display the constructor chose: null removes it, and the other case names a
        // server nobody answers on. The constructor sets a good one again for the next test.
        InProcessDisplay.Use(display);
        Assert.False(GameWindow.DisplayAvailable());

        var e = Assert.Throws<InvalidOperationException>(() => new GameWindow(Width, Height, false, _services.Log));
        Assert.Contains(reason, e.Message);
        Assert.True(_services.Log.Contains(reason, LogLevel.Error));
    }

    /// <summary>
    /// Shares the mesh it is given but makes a new material for each object, so a test can change
    /// SharedMaterial on one without touching the others.
    /// </summary>
    private MeshRenderer Add(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = _world.CreateObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = new Material(name, color);
        return r;
    }

    /// <summary>
    /// White vertices leave the material's colour to decide what is seen.
    /// </summary>
    private static Mesh Box() => new MeshBuilder().Box(Vector3.One, Color.White).ToMesh("box");

    /// <summary>A flat upright wall of at least <paramref name="vertices"/> vertices.</summary>
    private static Mesh Mesh(int vertices)
    {
        // A cell has four vertices, so the divisions per side are the root of a quarter, rounded
        // up: 4 gives 1, and 2000 gives 23, or 2,116 vertices.
        var divisions = (int)MathF.Ceiling(MathF.Sqrt(vertices / 4f));
        return new MeshBuilder().Plane(3, 3, Color.White, WallPose, divisions).ToMesh("wall");
    }

    /// <summary>
    /// The plane is built lying flat; the turn about x stands it up with its front towards the
    /// camera.
    /// </summary>
    private static readonly Matrix4x4 WallPose = MeshBuilder.Pose(Vector3.Zero, new Vector3(-90, 0, 0));

    /// <summary>
    /// Draws one further frame, so the world moves on by a step with each capture. The new file
    /// name keeps a second picture in the same test from replacing the first.
    /// </summary>
    private PngImage DrawAndCapture(GameWindow window)
    {
        var shot = Path.Combine(_dir, Guid.NewGuid().ToString("N") + ".png");
        DrawFrames(window, 1);
        window.SaveScreenshot(shot);
        return PngImage.Load(shot);
    }

    private void DrawFrames(GameWindow window, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(GameClock.FixedStep);
            window.Draw(_world);
        }
    }

    /// <summary>One frame as the runner does it: the swap gathers the window's events, then the engine reads them.</summary>
    private void PollAndStep(GameWindow window)
    {
        window.Draw(_world);
        window.PollInput(_services.Input);
        // Tests read the input after this step, so they see it as it stands at the end of the
        // frame.
        _world.Step(GameClock.FixedStep);
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1 with y downwards, so (0.5, 0.5) becomes pixel (270,
    /// 480). The point must be in the camera's view, and the pixel shows whatever is nearest there.
    /// </summary>
    private (byte R, byte G, byte B) PixelOf(PngImage png, Vector3 world)
    {
        var vp = _camera.WorldToViewport(world, (float)Width / Height);
        return png.Pixel((int)(vp.X * Width), (int)(vp.Y * Height));
    }

    /// <summary>True when channel 0 (red), 1 (green) or 2 (blue) is lit and clearly outweighs the other two.</summary>
    private static bool IsMostly((byte R, byte G, byte B) c, int channel)
    {
        // The modulo steps pick the other two channels. (230, 40, 40) is mostly red, but (210,
        // 120, 40) is not, since 210 is below 2 * 120.
        Span<int> v = stackalloc int[] { c.R, c.G, c.B };
        var main = v[channel];
        return main > 100 && main > 2 * v[(channel + 1) % 3] && main > 2 * v[(channel + 2) % 3];
    }

    /// <summary>
    /// The tolerance holds for each channel by itself and includes its limit; alpha is ignored.
    /// </summary>
    private static void AssertNear(Color expected, (byte R, byte G, byte B) actual, int tolerance)
    {
        var e = ToBytes(expected);
        Assert.True(Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance,
            $"expected about {e}, was {actual}");
    }

    /// <summary>
    /// Rounds to the nearest step and does not clamp, so a channel above 1 gives more than 255.
    /// </summary>
    private static (int R, int G, int B) ToBytes(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}
