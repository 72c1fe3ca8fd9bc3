/*
 * Checks how a canvas is fitted to windows of different shapes and how anchored rectangles follow
 * that fit. Each test builds a UiTestScene, changes the window or the tree, and steps a frame
 * where the layout pass has to run before sizes are read. Canvas points are centred on the origin
 * with y up, while window pixels start at the top left with y down, so positions go through
 * scene.Pixel before they are compared with WindowRect.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Engine.Tests.UI;

[Collection("World")]
public sealed class CanvasFitTests
{
    /// <summary>
    /// The expected numbers follow from a 1080×1920 reference area. At 1600×900 the height decides:
    /// the scale is 900 / 1920 = 0.46875, the widest canvas of 1440 units covers 675 pixels, and
    /// half of the remaining 925 gives the left edge of 462.5.
    /// </summary>
    [Theory]
    // window w, h -> canvas size, scale, left edge of the canvas in the window
    [InlineData(540, 960, 1080, 1920, 0.5, 0)]
    [InlineData(1080, 1920, 1080, 1920, 1.0, 0)]
    [InlineData(900, 2100, 1080, 2520, 0.833333, 0)] // 9:21 phone: taller canvas
    [InlineData(1200, 1600, 1440, 1920, 0.833333, 0)] // 3:4 tablet: wider canvas
    [InlineData(1600, 900, 1440, 1920, 0.46875, 462.5)] // landscape: letterboxed 3:4 canvas
    [InlineData(500, 1500, 1080, 2520, 0.4629630, 0)] // narrower than 9:21: bars top and bottom
    public void Canvas_covers_the_window_within_the_aspect_range_and_letterboxes_beyond(
        float w, float h, float cw, float ch, float scale, float left)
    {
        var scene = new UiTestScene(w, h);
        Assert.Equal(cw, scene.Canvas.Size.X, 0.5f);
        Assert.Equal(ch, scene.Canvas.Size.Y, 0.5f);
        Assert.Equal(scale, scene.Canvas.Scale, 0.0001f);
        Assert.Equal(left, scene.Canvas.WindowRect.X, 0.01f);
        // The reference area always fits.
        Assert.True(scene.Canvas.Size.X >= 1079.9f && scene.Canvas.Size.Y >= 1919.9f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 2100)]
    [InlineData(1200, 1600)]
    [InlineData(1600, 900)]
    public void Corner_anchored_elements_stay_inside_the_window_at_every_shape(float w, float h)
    {
        var scene = new UiTestScene(w, h);
        var top = UiBuilder.Element("Top", scene.Root, new Vector2(200, 100)).Anchor(new Vector2(1, 1), new Vector2(-20, -20));
        var bottom = UiBuilder.Element("Bottom", scene.Root, new Vector2(200, 100)).Anchor(new Vector2(0, 0), new Vector2(20, 20));
        scene.Step();
        var win = scene.Canvas.WindowRect;
        foreach (var rt in new[] { top, bottom })
        {
            // The y axis flips on the way to pixels, so Min does not map to the smaller Y.
            // Checking both corners against the full range on both axes avoids relying on their
            // order.
            var b = rt.CanvasBounds();
            var a = scene.Pixel(b.Min);
            var c = scene.Pixel(b.Max);
            Assert.InRange(a.X, win.X - 0.01f, win.XMax + 0.01f);
            Assert.InRange(c.X, win.X - 0.01f, win.XMax + 0.01f);
            Assert.InRange(a.Y, win.Y - 0.01f, win.YMax + 0.01f);
            Assert.InRange(c.Y, win.Y - 0.01f, win.YMax + 0.01f);
        }
        // 20 units from the top-right corner of the window's canvas area.
        var topRight = scene.Pixel(top.LocalToCanvas(Vector2.Zero));
        // The offset is in canvas units and must be scaled to pixels: at 540×960 the scale is 0.5,
        // so 20 units become 10 pixels. Y grows downwards here, hence the plus on the next line.
        Assert.Equal(win.XMax - 20 * scene.Canvas.Scale, topRight.X, 0.01f);
        Assert.Equal(win.Y + 20 * scene.Canvas.Scale, topRight.Y, 0.01f);
    }

    [Fact]
    public void Resizing_the_window_refits_the_canvas_on_the_next_frame()
    {
        var scene = new UiTestScene();
        var stretched = UiBuilder.Stretched("Full", scene.Root);
        scene.Services.Input.ScreenSize = new Vector2(900, 2100);
        scene.Step();
        Assert.Equal(new Vector2(1080, 2520), stretched.Size);
    }

    [Fact]
    public void A_panel_hidden_through_a_resize_is_laid_out_for_the_new_window_as_soon_as_it_is_shown()
    {
        var scene = new UiTestScene();
        var panel = UiBuilder.Stretched("Panel", scene.Root, active: false);
        var corner = UiBuilder.Element("Corner", panel, new Vector2(200, 100)).Anchor(new Vector2(1, 1), new Vector2(-20, -20));
        var (button, clicks) = scene.CountingButton(panel, new Vector2(300, 120), Vector2.Zero);
        button.GameObject.GetComponent<RectTransform>()!.Anchor(new Vector2(0, 0), new Vector2(200, 100));
        scene.Step();
        scene.Services.Input.ScreenSize = new Vector2(900, 2100);
        // These frames pass while the panel is inactive, so the resize reaches the canvas without
        // the panel being shown.
        scene.Step(2);

        // Shown mid-frame, before the frame's layout pass: it already fits the taller canvas.
        panel.GameObject.SetActive(true);
        Assert.Equal(new Vector2(1080, 2520), panel.Size);
        // Adding half the canvas size moves the origin from the centre to the bottom left corner,
        // so the expected point is (1060, 2500).
        Assert.Equal(new Vector2(1080 - 20, 2520 - 20), corner.LocalToCanvas(Vector2.Zero) + scene.Canvas.Size * 0.5f);
        scene.Tap(scene.Pixel(button.GameObject.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero)));
        Assert.Equal(1, clicks());
    }
}
