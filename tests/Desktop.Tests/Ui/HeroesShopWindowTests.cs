using System.Text.Json;

namespace ChimeraRun.Desktop.Tests;

/// <summary>
/// The heroes shop of the real game, driven with the mouse through the buttons the run report
/// lists ('ui'): open it, page through every monster, buy a part, pick another monster, close
/// it, and find it all again after the game is stopped and started on the same data.
/// </summary>
[Collection("Window")]
public sealed class HeroesShopWindowTests(XvfbDisplay x)
{
    // Every monster may be played; the cat is owned whole and the reptiloid holds its two start parts.
    private const string Config = """{ "charPlayType": 1 }""";
    private const string Save = """
        {
          "ints": { "moneyAmount": 1000 },
          "texts": { "UNLOCKED_CHARS": "[{\"charType\":1,\"partRootTypes\":[1,2,5,6,3,4]},{\"charType\":5,\"partRootTypes\":[1,2,5,6,3,4]},{\"charType\":4,\"partRootTypes\":[1,2]}]" }
        }
        """;

    [Fact]
    public void The_shop_is_clicked_through_by_its_listed_buttons_and_what_was_bought_and_picked_stays()
    {
        var dir = GameProcess.NewTempDir();
        var config = Path.Combine(dir, "config.json");
        File.WriteAllText(config, Config);
        File.WriteAllText(Path.Combine(dir, "settings.json"), Save);
        var xdo = new XdoTool(x.Display);
        var seen = new List<Captures.Moment>();

        var r = GameProcess.Run(new[] { "--seconds", "600", "--config", config, "--data-dir", dir }, x.Display, TimeSpan.FromSeconds(240), p =>
        {
            var window = xdo.FindWindow(TimeSpan.FromSeconds(30));
            var captures = new Captures(dir, xdo);
            try
            {
                seen.Add(captures.WaitFor("the main screen", m => Screen(m) == "Main" && Enabled(m, "HEROES") != null, TimeSpan.FromSeconds(40)));
                var step = new Step(captures, xdo, window, seen);
                step.Press(m => Enabled(m, "HEROES"), "the heroes shop with its portraits", m => Popup(m) == "BestiaryPopup" && Enabled(m, "REPTILOID") != null);

                // The arrows page through every monster and back.
                for (var page = 1; page <= 3; page++)
                {
                    var want = page;
                    step.Press(m => EnabledId(m, "RightArrow"), "shop page " + want, m => Page(m) == want);
                }
                for (var page = 2; page >= 0; page--)
                {
                    var want = page;
                    step.Press(m => EnabledId(m, "LeftArrow"), "shop page " + want, m => Page(m) == want);
                }

                step.Press(m => Enabled(m, "REPTILOID"), "the reptiloid's price on the buy button", m => EnabledId(m, "BuyForMoney") != null);
                Assert.Equal("+1 PART", EnabledId(seen[^1].Report, "BuyForMoney")!.Value.GetProperty("label").GetString());
                step.Press(m => EnabledId(m, "BuyForMoney"), "a part bought for 400", m => Collection(m).GetProperty("moneySpent").GetInt32() == 400);
                Assert.Equal(600, seen[^1].Report.GetProperty("player").GetProperty("money").GetInt32());

                step.Press(m => Enabled(m, "CAT"), "the cat picked", m => Collection(m).GetProperty("playedMonster").GetString() == "Cat");
                step.Press(m => EnabledId(m, "CloseButton"), "the shop closed on the cat", m => Popup(m) == "None" && Worn(m).All(w => w == "Cat"));
            }
            finally
            {
                GameProcess.Terminate(p);
            }
        });
        Assert.True(r.ExitCode == 0, r.Stderr);
        foreach (var moment in seen)
            Assert.True(PngImage.Load(moment.Png).DistinctColours() > 200, $"{moment.Png} looks empty");
        // What the shop cost to draw, over every frame it was up, from the first press on.
        var shop = seen[^1].Report.GetProperty("heroesShop");
        Assert.True(shop.GetProperty("frames").GetInt32() > 30, shop.ToString());
        Assert.InRange(shop.GetProperty("firstOpenMaxMs").GetDouble(), 0.1, 10_000);
        Assert.True(shop.GetProperty("frameMs").GetProperty("p50").GetDouble() > 0, shop.ToString());
        Assert.True(shop.GetProperty("drawCallsMax").GetInt32() > 0 && shop.GetProperty("trianglesMax").GetInt32() > 0, shop.ToString());
        var errors = seen[^1].Report.GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).Where(e => !e.Contains("audio device")).ToList();
        Assert.Empty(errors);

        // Started again on the same data: the money, the parts and the picked monster are as they were.
        var report = Path.Combine(dir, "again.json");
        r = GameProcess.Run(new[] { "--frames", "300", "--config", config, "--data-dir", dir, "--report", report }, x.Display);
        Assert.True(r.ExitCode == 0, r.Stderr);
        var again = JsonDocument.Parse(File.ReadAllText(report)).RootElement;
        Assert.Equal(600, again.GetProperty("player").GetProperty("money").GetInt32());
        Assert.Equal("Cat", Collection(again).GetProperty("playedMonster").GetString());
        Assert.Equal(6 + 6 + 3, Collection(again).GetProperty("ownedParts").GetInt32());
        Assert.All(Worn(again), w => Assert.Equal("Cat", w));
    }

    private static string Screen(JsonElement r) => r.GetProperty("screen").GetProperty("current").GetString()!;

    private static string Popup(JsonElement r) => r.GetProperty("popup").GetProperty("current").GetString()!;

    private static JsonElement Collection(JsonElement r) => r.GetProperty("collection");

    private static int Page(JsonElement r) => Collection(r).TryGetProperty("page", out var p) ? p.GetInt32() : -1;

    private static IEnumerable<string> Worn(JsonElement r) =>
        r.GetProperty("character").GetProperty("parts").EnumerateObject().Select(p => p.Value.GetString()!).ToList();

    private static JsonElement? Enabled(JsonElement r, string label) => Find(r, b => b.GetProperty("label").GetString() == label);

    private static JsonElement? EnabledId(JsonElement r, string id) => Find(r, b => b.GetProperty("id").GetString() == id);

    private static JsonElement? Find(JsonElement r, Func<JsonElement, bool> match)
    {
        foreach (var b in r.GetProperty("ui").EnumerateArray())
            if (b.GetProperty("enabled").GetBoolean() && match(b)) return b;
        return null;
    }

    /// <summary>
    /// One click on a button found in the last capture's list, then captures until its effect
    /// shows; clicked again only when nothing happened for a while, so a click is never doubled.
    /// </summary>
    private sealed class Step(Captures captures, XdoTool xdo, string window, List<Captures.Moment> seen)
    {
        public void Press(Func<JsonElement, JsonElement?> find, string what, Func<JsonElement, bool> done)
        {
            for (var attempt = 0; ; attempt++)
            {
                // While the preview transforms the shop's buttons are covered, and while the pages still
                // glide a portrait is not where the last report had it: click only a button that is
                // pressable and has held still between two captures.
                var rect = StillRect(find, what);
                xdo.Click(window, (int)(rect[0] + rect[2] / 2), (int)(rect[1] + rect[3] / 2));
                try
                {
                    seen.Add(captures.WaitFor(what, done, TimeSpan.FromSeconds(6)));
                    return;
                }
                catch (TimeoutException) when (attempt < 2)
                {
                }
            }
        }

        private double[] StillRect(Func<JsonElement, JsonElement?> find, string what)
        {
            double[]? last = null;
            var until = DateTime.UtcNow + TimeSpan.FromSeconds(15);
            while (true)
            {
                var button = find(captures.WaitFor("a pressable button for " + what, r => find(r) != null, TimeSpan.FromSeconds(10)).Report)!.Value;
                var rect = button.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()).ToArray();
                if ((last != null && rect.SequenceEqual(last)) || DateTime.UtcNow > until) return rect;
                last = rect;
            }
        }
    }
}
