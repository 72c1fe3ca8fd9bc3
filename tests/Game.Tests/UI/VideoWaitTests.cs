/*
 * Checks how VideoWait switches a button between loading and ready as TestKit reports a rewarded
 * video for its placement. Button builds a small interface by hand and binds the view, and
 * CheckPlacement then ties the button to a placement and starts the checking. The tests cover a
 * video that arrives late, a game without advertising, and refreshes naming this or another
 * placement.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Boot;

namespace ChimeraRun.Game.Tests.UI;

[Collection("World")]
public sealed class VideoWaitTests
{
    private const string Place = "ad_rewarded_xCollect";

    /// <summary>
    /// No startup delay is set for the kit, and the normal and loading images are bare elements,
    /// since only their active flags are read.
    /// </summary>
    private static (GuiHost gui, VideoWait wait) Button(AdsMode ads)
    {
        var gui = new GuiHost(g => g.AddScreen(ScreenId.Main), new GameOptions { KitStartupSeconds = 0, Ads = ads });
        gui.Host.Step(2);
        var button = UiBuilder.Button(gui.Screens.GuiCanvasRect!, "Video", null, Engine.Color.White, new Vector2(300, 120));
        var wait = button.GameObject.AddComponent<VideoWait>();
        var normal = UiBuilder.Element("Normal", button.GetComponent<RectTransform>()!, Vector2.One);
        wait.Bind(new VideoWaitView
        {
            mainButton = button,
            normalImage = normal.GameObject,
            loadingImage = UiBuilder.Element("Loading", button.GetComponent<RectTransform>()!, Vector2.One).GameObject,
            label = UiBuilder.Text(normal, "Label", "WATCH", 40, Engine.Color.White, Vector2.One),
        });
        return (gui, wait);
    }

    /// <summary>
    /// Ready and Loading are not opposites: both are false when the button and its two images
    /// disagree, so a half-made switch fails either check.
    /// </summary>
    private static bool Ready(VideoWait w) =>
        w.View.mainButton.Enabled && w.View.normalImage.ActiveSelf && !w.View.loadingImage.ActiveSelf;

    private static bool Loading(VideoWait w) =>
        !w.View.mainButton.Enabled && !w.View.normalImage.ActiveSelf && w.View.loadingImage.ActiveSelf;

    [Fact]
    public void A_button_waiting_for_a_video_turns_ready_within_a_poll_once_the_kit_has_one()
    {
        var (gui, wait) = Button(AdsMode.Simulated);
        // Another video is playing, so none is available for this button meanwhile.
        TestKit.Current.showRewarded("ad_rewarded_moreKeys", null);
        // The order matters: with the other video already playing, this first check finds nothing
        // and starts polling.
        wait.CheckPlacement(Place);
        Assert.True(Loading(wait));
        Assert.True(wait.IsPolling);

        Assert.True(gui.Host.RunUntil(() => TestKit.Current.isRewardedAvailable(Place), 60 * 3));
        // Counting starts once the kit has a video, so only the button's own delay is measured.
        // The limit of 60 keeps a button that never turns ready from looping forever.
        var frames = 0;
        while (!Ready(wait) && frames < 60) { gui.Host.Step(); frames++; }
        Assert.True(Ready(wait));
        Assert.InRange(frames, 1, 20); // 0.3 s and a frame at 60 frames a second
        gui.Host.Step(2);
        Assert.False(wait.IsPolling);
    }

    [Fact]
    public void Without_advertising_the_button_polls_while_enabled_and_never_becomes_pressable()
    {
        var (gui, wait) = Button(AdsMode.None);
        var clicks = 0;
        wait.View.mainButton.OnClick.AddListener(() => clicks++);
        wait.CheckPlacement(Place);
        // Three seconds cover about ten polls of 0.3 seconds, and polling must still be going on
        // afterwards.
        gui.Seconds(3f);
        gui.Host.Tap(new Vector2(270, 480));

        Assert.True(Loading(wait));
        Assert.True(wait.IsPolling);
        Assert.Equal(0, clicks);

        // Deactivating the object ends the polling at once, with no further step needed.
        wait.GameObject.SetActive(false);
        Assert.False(wait.IsPolling);
    }

    [Fact]
    public void A_refresh_checks_the_button_again_only_for_its_own_place()
    {
        var (gui, wait) = Button(AdsMode.Simulated);
        wait.CheckPlacement(Place);
        Assert.True(Ready(wait));
        // Puts the button back to loading by hand while the kit still has a video, so a real check
        // shows up as a return to ready. No step runs in between, so polling cannot cause that
        // change.
        wait.SetButtonState(false);

        gui.Host.Get<GameHelperManager>().RefreshVideoPlacement("ad_rewarded_shopPart");
        Assert.True(Loading(wait));
        gui.Host.Get<GameHelperManager>().RefreshVideoPlacement(Place);
        Assert.True(Ready(wait));
    }
}
