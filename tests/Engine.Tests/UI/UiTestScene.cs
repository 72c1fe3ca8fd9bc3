/*
 * Sets up the services, world and canvas that the interface tests share, and drives them frame by
 * frame. Input is only queued by Push; the step that follows lets the world process it, so Down,
 * Move and Up each cost one frame and Tap costs two.
 */
using System.Numerics;
using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Engine.Tests.UI;

/// <summary>A world with one canvas, stepped on the fixed clock, with finger helpers in window pixels.</summary>
internal sealed class UiTestScene
{
    public UiTestScene(float windowWidth = 540, float windowHeight = 960)
    {
        Services = new EngineServices();
        // The window size has to be known before the canvas is made and stepped, as the fit is
        // derived from it. The step at the end runs the first layout, so tests start with a fitted
        // canvas.
        Services.Input.ScreenSize = new Vector2(windowWidth, windowHeight);
        World = new World(Services);
        Canvas = UiBuilder.CreateCanvas(World, "Canvas");
        Step();
    }

    public EngineServices Services { get; }
    public World World { get; }
    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;
    public UiSystem Ui => UiSystem.Of(World);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Down(Vector2 pixel)
    {
        Services.Input.Push(new InputEvent(InputEventKind.FingerDown, pixel));
        Step();
    }

    public void Move(Vector2 pixel)
    {
        Services.Input.Push(new InputEvent(InputEventKind.FingerMove, pixel));
        Step();
    }

    public void Up(Vector2 pixel)
    {
        Services.Input.Push(new InputEvent(InputEventKind.FingerUp, pixel));
        Step();
    }

    public void Tap(Vector2 pixel)
    {
        Down(pixel);
        Up(pixel);
    }

    /// <summary>A button with a counter of its clicks.</summary>
    public (Button Button, Func<int> Clicks) CountingButton(RectTransform parent, Vector2 size, Vector2 position)
    {
        var b = UiBuilder.Button(parent, "Button", null, Color.White, size, position);
        var n = 0;
        // The counter is the first listener, so it counts even when a test adds a later one that
        // throws. The returned function reads the captured variable, so it gives the count at the
        // time of the call.
        b.OnClick.AddListener(() => n++);
        return (b, () => n);
    }

    /// <summary>The window pixel over a canvas point.</summary>
    public Vector2 Pixel(Vector2 canvasPoint) => Canvas.CanvasToWindow(canvasPoint);
}
