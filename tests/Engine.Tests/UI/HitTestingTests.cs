/*
 * Checks which button, if any, receives a touch, and what a click then does. Touches enter as
 * window pixels through UiTestScene, whose Down and Up each push one event and step one frame, so
 * the dispatcher sees press and release on separate frames. CountingButton supplies the button and
 * a live click count, and most tests compare that count after a tap. Between taps a test changes
 * one condition, such as a blocker, a group flag or a sort order, and taps the same point again.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Engine.Tests.UI;

[Collection("World")]
public sealed class HitTestingTests
{
    /// <summary>
    /// The canvas centre lies at the window centre and y is flipped. At 540×960 the scale is 0.5,
    /// so x is 270 + 300 × 0.5 = 420 and y is 480 - 500 × 0.5 = 230.
    /// </summary>
    [Theory]
    // A 200×100 button centred at canvas (300, 500); pixels worked out by hand from the fit rules.
    [InlineData(540, 960, 420, 230)]
    [InlineData(1600, 900, 940.625, 215.625)]
    [InlineData(900, 2100, 700, 633.333)]
    public void A_tap_on_the_window_pixel_over_a_button_clicks_it(float w, float h, float px, float py)
    {
        var scene = new UiTestScene(w, h);
        var (_, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), new Vector2(300, 500));
        scene.Tap(new Vector2(px, py));
        Assert.Equal(1, clicks());
        // Just past the button's right edge (100 canvas units from the centre), once the press bounce has settled.
        scene.Step(60);
        scene.Tap(new Vector2(px + 101 * scene.Canvas.Scale, py));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_letterbox_bars_take_no_touches()
    {
        // At this size the canvas covers only x from 462.5 to 1137.5. The tap at x = 100 therefore
        // lands in the left bar, and the one at x = 800 in the middle of the canvas.
        var scene = new UiTestScene(1600, 900);
        var full = UiBuilder.Stretched("Full", scene.Root);
        var img = full.GameObject.AddComponent<Image>();
        var hits = 0;
        full.GameObject.AddComponent<Button>().OnClick.AddListener(() => hits++);
        scene.Step();
        scene.Tap(new Vector2(100, 450));
        Assert.Equal(0, hits);
        scene.Tap(new Vector2(800, 450));
        Assert.Equal(1, hits);
        Assert.NotNull(img);
    }

    [Theory]
    [InlineData("release outside", false)]
    [InlineData("release inside", true)]
    public void A_click_needs_the_release_over_the_pressed_button(string _, bool inside)
    {
        var scene = new UiTestScene();
        var (_, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        var at = scene.Pixel(Vector2.Zero);
        scene.Down(at);
        // The button reaches only 50 units above its centre, so a release at y = 400 is well
        // outside it. No move event is sent in between: the release position alone must decide.
        scene.Up(inside ? at : scene.Pixel(new Vector2(0, 400)));
        Assert.Equal(inside ? 1 : 0, clicks());
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("dispatcher off")]
    [InlineData("input blocker")]
    [InlineData("object inactive")]
    public void Locked_buttons_do_not_click(string how)
    {
        var scene = new UiTestScene();
        var (button, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        // Each case throws a single switch, so a failure names the lock that leaks. The group sits
        // on the root rather than the button, which makes that case also cover inheritance from a
        // parent, and the blocker sits on an object outside the canvas.
        switch (how)
        {
            case "component disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": scene.Root.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "dispatcher off": scene.Ui.Events.Enabled = false; break;
            case "input blocker": scene.World.CreateObject("Blocker").AddComponent<InputBlocker>(); break;
            case "object inactive": button.GameObject.SetActive(false); break;
        }
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Removing_the_input_blocker_frees_input_again()
    {
        var scene = new UiTestScene();
        var (_, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        var blocker = scene.World.CreateObject("Blocker").AddComponent<InputBlocker>();
        scene.Tap(scene.Pixel(Vector2.Zero));
        // Deactivating the blocker's object is enough to lift the block; the component stays
        // attached. The total of one click shows that the earlier, blocked tap was not kept and
        // delivered late.
        blocker.GameObject.SetActive(false);
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Switching_the_dispatcher_off_during_a_press_cancels_the_click()
    {
        var scene = new UiTestScene();
        var (button, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        scene.Down(scene.Pixel(Vector2.Zero));
        Assert.True(button.IsHeld);
        scene.Ui.Events.Enabled = false;
        // The dispatcher must go through a frame while it is off, since that is when the press is
        // dropped. Turning it back on before the release proves that the click stays cancelled and
        // is not merely held back.
        scene.Step();
        scene.Ui.Events.Enabled = true;
        scene.Up(scene.Pixel(Vector2.Zero));
        Assert.Equal(0, clicks());
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void Transparent_branches_let_touches_through_to_what_lies_below()
    {
        var scene = new UiTestScene();
        var (_, below) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        // Added after its sibling, the cover lies on top and takes the first tap.
        var (cover, above) = scene.CountingButton(scene.Root, new Vector2(400, 400), Vector2.Zero);
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal((0, 1), (below(), above()));
        cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal((1, 1), (below(), above()));
        // Blocking is restored along with this change, so the third tap passes through because of
        // RaycastTarget alone and not because of the group.
        cover.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        cover.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal((2, 1), (below(), above()));
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_takes_the_touch()
    {
        var scene = new UiTestScene();
        var top = UiBuilder.CreateCanvas(scene.World, "Top", sortOrder: 5);
        var (_, low) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        var (_, high) = scene.CountingButton(top.RectTransform, new Vector2(200, 100), Vector2.Zero);
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal((0, 1), (low(), high()));
        // The new order applies to an existing canvas at the next touch. The scene's own canvas
        // sits between 5 and -1, so the two canvases swap places.
        top.SortOrder = -1;
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal((1, 1), (low(), high()));
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_touches()
    {
        var scene = new UiTestScene();
        var window = UiBuilder.Element("Window", scene.Root, new Vector2(200, 200));
        window.GameObject.AddComponent<Mask>();
        // The button spans x from -300 to 300, but its mask only from -100 to 100. The tap at 250
        // is over the button yet outside the mask, and the one at 50 is inside both.
        var (_, clicks) = scene.CountingButton(window, new Vector2(600, 100), Vector2.Zero);
        scene.Tap(scene.Pixel(new Vector2(250, 0)));
        Assert.Equal(0, clicks());
        scene.Tap(scene.Pixel(new Vector2(50, 0)));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_click_plays_the_click_hook_before_the_handlers_unless_the_button_opts_out()
    {
        var scene = new UiTestScene();
        var order = new List<string>();
        scene.Ui.Events.ClickSound = () => order.Add("sound");
        var (button, _) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        button.OnClick.AddListener(() => order.Add("click"));
        scene.Tap(scene.Pixel(Vector2.Zero));
        button.PlaysClick = false;
        scene.Tap(scene.Pixel(Vector2.Zero));
        // The first tap gives the sound and then the click; the second adds only a click, because
        // PlaysClick is off by then.
        Assert.Equal(new[] { "sound", "click", "click" }, order);
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_and_the_game_goes_on()
    {
        var scene = new UiTestScene();
        var (button, clicks) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        // This handler comes after the counting one, so the count still rises before the
        // exception. The second tap shows that the throw leaves neither the button nor the
        // dispatcher stuck in a pressed state.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        scene.Tap(scene.Pixel(Vector2.Zero));
        scene.Tap(scene.Pixel(Vector2.Zero));
        Assert.Equal(2, clicks());
        Assert.True(scene.Services.Log.Contains("boom"));
    }

    [Fact]
    public void A_held_button_shrinks_and_springs_back_to_its_own_scale()
    {
        var scene = new UiTestScene();
        var (button, _) = scene.CountingButton(scene.Root, new Vector2(200, 100), Vector2.Zero);
        // A scale other than one shows that the shrink is relative: 1.7 to 1.9 is 85 to 95 percent
        // of 2. A button that sprang back to a fixed scale of 1 would fail the last check.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        scene.Down(scene.Pixel(Vector2.Zero));
        scene.Step(20);
        Assert.InRange(button.Transform.LocalScale.X, 1.7f, 1.9f);
        scene.Up(scene.Pixel(Vector2.Zero));
        scene.Step(60);
        Assert.Equal(new Vector3(2, 2, 1), button.Transform.LocalScale);
    }
}
