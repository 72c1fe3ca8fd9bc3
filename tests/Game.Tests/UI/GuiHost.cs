/*
 * Boots a game for interface tests, with a main scene that holds only the screens and popups a
 * test asks for. The constructor registers that scene, then steps the host until the screen
 * manager exists; during those steps the scene is built and the test's build callback runs. Tests
 * then drive Screens and Popups, let time pass with Seconds, and compare the events gathered in
 * Changes and PopupEvents with the expected order.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.Tests.UI;

/// <summary>
/// A booted game whose main scene gets the interface with test screens and popups, added
/// before the managers come to life, as the game's own screens are.
/// </summary>
internal sealed class GuiHost
{
    public GuiHost(Action<GuiHost>? build = null, GameOptions? options = null)
    {
        // Without options of its own, a test starts with no kit startup time, which keeps the wait
        // for the main scene short.
        Host = new GameHost(options ?? new GameOptions { KitStartupSeconds = 0 });
        // The game's own screens stay out: the main scene gets this interface in their place.
        Host.World.Scenes.Register(Boot.MainSceneName, world => MainScene.Build(world, (w, managers) =>
        {
            // The listeners are attached before the interface is built, so the change to the very
            // first screen is recorded too.
            w.Events.Hear<ScreenChanged>(e => Changes.Add(e.Current));
            w.Events.Hear<PopupShowed>(e => PopupEvents.Add("showed " + e.Id));
            w.Events.Hear<PopupClosed>(e => PopupEvents.Add("closed " + e.Id));
            w.Events.Hear<QueueCleanAndPopupsClosed>(_ => PopupEvents.Add("all closed"));
            GuiSceneBuilder.Build(w, w.CreateObject("TestGui").Transform, (sm, pm) =>
            {
                // Both managers are stored before the callback runs, because AddScreen and
                // AddPopup create their objects through them.
                Screens = sm;
                Popups = pm;
                build?.Invoke(this);
            });
        }));
        Assert.True(Host.RunUntil(() => Host.World.GetSingleton<GUIScreenManager>() != null, 120), "main scene built");
    }

    public GameHost Host { get; }
    /// <summary>
    /// Filled while the constructor waits for the main scene, so both managers are set by the time
    /// it returns.
    /// </summary>
    public GUIScreenManager Screens { get; private set; } = null!;
    public GUIPopupManager Popups { get; private set; } = null!;
    public UiEventSystem Events => UiSystem.Of(Host.World).Events;

    /// <summary>Screens made current, in order.</summary>
    public List<ScreenId> Changes { get; } = new();

    /// <summary>"showed X", "closed X" and "all closed", in order.</summary>
    public List<string> PopupEvents { get; } = new();

    /// <summary>
    /// Counts log entries by the start of their text, with case taken into account; the severity of
    /// an entry is not looked at.
    /// </summary>
    public int Warnings(string text) => Host.Services.Log.Entries.Count(e => e.Text.StartsWith(text, StringComparison.Ordinal));

    /// <summary>A screen with one panel that slides up from below the canvas.</summary>
    public TestScreen AddScreen(ScreenId id, float delay = 0f, float seconds = 0.3f, bool punch = false)
    {
        // The object is named after the id, so Main becomes "MainScreen", the name expected in the
        // screen tracking.
        var s = Screens.CreateScreen<TestScreen>(id + "Screen", id, delay);
        var panel = UiBuilder.Image(s.GetComponent<RectTransform>()!, "Panel", null, Engine.Color.White, new Vector2(600, 600));
        s.Button = panel.GameObject.AddComponent<Button>();
        s.Button.OnClick.AddListener(() => s.Clicks++);
        // The slide has to be the first transition, as TestScreen.Panel reads its transform from
        // index 0. The punch values are set in either case, and usePunch decides whether they
        // count.
        var slide = ScreenItemTransition.Slide(panel.RectTransform, new Vector2(0, -2000), seconds);
        slide.usePunch = punch;
        slide.punch = new Vector3(0, 80, 0);
        slide.punchTime = 0.3f;
        s.transitions.Add(slide);
        return s;
    }

    /// <summary>
    /// Unlike a test screen, the popup's panel comes from above, from y = 2000 down to zero, and
    /// carries no button.
    /// </summary>
    public TestPopup AddPopup(PopupId id, float delay = 0f, float slide = 0.3f)
    {
        var p = Popups.CreatePopup<TestPopup>(id + "Popup", id, delay);
        var panel = UiBuilder.Image(p.GetComponent<RectTransform>()!, "Panel", null, Engine.Color.White, new Vector2(500, 500));
        p.transitions.Add(new ScreenItemTransition
        {
            transform = panel.RectTransform,
            startPosition = new Vector3(0, 2000, 0),
            endPosition = Vector3.Zero,
            time = slide,
        });
        return p;
    }

    /// <summary>
    /// Converts time to steps at 60 a second and rounds up, so even 0.01 seconds gives one step.
    /// </summary>
    public void Seconds(float s) => Host.Step((int)MathF.Ceiling(s * 60f));
}

internal sealed class TestScreen : GUIScreen
{
    public Button Button = null!;
    public int Clicks;
    public RectTransform Panel => transitions[0].transform!;
}

internal sealed class TestPopup : GUIPopup
{
    public PopupArgs? LastArgs;

    public override void Show(PopupArgs? args, bool immediately, Action? action = null)
    {
        // Recorded as soon as Show is called, before any delay or slide, so tests can check that
        // the same arguments object arrived.
        LastArgs = args;
        base.Show(args, immediately, action);
    }
}
