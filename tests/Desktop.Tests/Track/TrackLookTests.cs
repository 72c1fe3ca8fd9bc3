using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop.Tests.Track;

/// <summary>
/// Draws the first level from the game camera in a real window on the collection's Xvfb and
/// saves it as track-start.png in GALLERY_DIR (or the temp folder): the deck must fill the
/// bottom of the picture, with water beside it and sky above.
/// </summary>
[Collection("Window")]
public sealed class TrackLookTests(XvfbDisplay x)
{
    [Fact]
    public void The_first_level_shows_a_deck_between_water_under_a_sky()
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery("track-start.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 5 });
        using (var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log))
        {
            var loaded = false;
            host.World.Events.Subscribe((in LevelLoaded _) => loaded = true);
            Assert.True(host.RunUntil(() => loaded, 600));
            host.Step(60);
            window.Draw(host.World);
            window.SaveScreenshot(file);
        }

        var img = PngImage.Load(file);
        var deck = img.Pixel(img.Width / 2, img.Height * 92 / 100);
        var water = img.Pixel(img.Width * 2 / 100, img.Height * 60 / 100);
        var sky = img.Pixel(img.Width / 2, img.Height * 3 / 100);
        Assert.True(deck.R > 180 && deck.R > deck.B + 20, $"deck {deck}");
        Assert.True(water.B > water.R + 60, $"water {water}");
        Assert.True(sky.R + sky.G + sky.B > 300, $"sky {sky}");
        Assert.True(img.DistinctColours() > 200);
    }
}
