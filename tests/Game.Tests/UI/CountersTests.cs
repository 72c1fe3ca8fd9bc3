/*
 * Checks the text components that show money, mutagens, kills, keys and translated labels. The
 * number tests attach one setter to a bare label through Label, change the stored value or raise
 * its event, and read the text back through Shown, often after each step, because a rise is
 * animated while other changes appear at once. The key row and label tests build their objects
 * directly in the world of a GuiHost.
 */
using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.UI;

[Collection("World")]
public sealed class CountersTests
{
    private static (GuiHost gui, Text text) Label<T>() where T : Engine.Scene.Component, new()
    {
        var gui = new GuiHost(g => g.AddScreen(ScreenId.Main));
        gui.Host.Step(2);
        var text = UiBuilder.Text(gui.Screens.GuiCanvasRect!, "Counter", "", 60, Engine.Color.White, new Vector2(300, 80));
        // The setter is added to an active object whose text already exists, so it can write its
        // first value at once; the tests read that value before changing anything.
        text.GameObject.AddComponent<T>();
        return (gui, text);
    }

    /// <summary>
    /// Parsing throws on anything but a whole number, so a fraction shown halfway through a count
    /// would fail the test too.
    /// </summary>
    private static int Shown(Text t) => int.Parse(t.Content);

    [Fact]
    public void A_rise_of_money_counts_up_through_whole_numbers_and_ends_on_the_stored_value_with_a_bounce()
    {
        var (gui, text) = Label<CoinsSetter>();
        var wallet = gui.Host.Get<PlayerManager>();
        Assert.Equal(0, Shown(text));

        wallet.Money = 100;
        var seen = new List<int>();
        var scaled = false;
        for (var i = 0; i < 40; i++)
        {
            gui.Host.Step();
            seen.Add(Shown(text));
            scaled |= text.Transform.LocalScale.X > 1.05f;
        }
        Assert.Contains(seen, v => v is > 10 and < 90);
        // Comparing the list with its sorted copy proves that the count never steps backwards;
        // repeated values are allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Equal(100, seen[^1]);
        Assert.True(scaled, "bounced at the end of the count");
        gui.Seconds(0.6f);
        Assert.Equal(Vector3.One, text.Transform.LocalScale);

        // A gain of one and any loss jump at once.
        wallet.Money = 101;
        // No step lies between the change and this check, so the text must be written while the
        // value is being set.
        Assert.Equal(101, Shown(text));
        wallet.Money = 20;
        Assert.Equal(20, Shown(text));
    }

    [Fact]
    public void A_new_rise_restarts_the_count_and_a_small_change_meanwhile_shows_the_stored_value_and_the_count_still_ends_on_it()
    {
        var (gui, text) = Label<MutagenSetter>();
        var wallet = gui.Host.Get<PlayerManager>();

        wallet.Mutagens = 1000;
        gui.Seconds(0.2f);
        wallet.Mutagens = 2000; // counts again from 1000
        gui.Host.Step();
        // One step into the second count the text is still near 1000, which shows that the count
        // restarted from the previous stored value.
        Assert.InRange(Shown(text), 1000, 1200);
        gui.Seconds(0.2f);
        wallet.Mutagens = 1999; // a loss: the stored value at once
        Assert.Equal(1999, Shown(text));
        gui.Host.Step();
        // The loss does not cancel the running count: its next step overwrites 1999 with a lower
        // number, and the count later ends on the stored value instead of the 2000 it set out for.
        Assert.True(Shown(text) < 1999, "the running count goes on");
        gui.Seconds(0.5f);
        Assert.Equal(1999, Shown(text));
    }

    [Fact]
    public void Run_counters_start_at_zero_on_every_enabling_and_show_each_new_value()
    {
        var (gui, text) = Label<GameKillsSetter>();
        Assert.Equal("0", text.Content);

        gui.Host.World.Events.Raise(new GameKillsChanged(7));
        Assert.Equal("7", text.Content);
        var biggest = 0f;
        for (var i = 0; i < 18; i++)
        {
            gui.Host.Step();
            biggest = MathF.Max(biggest, text.Transform.LocalScale.X);
        }
        // The 18 steps cover 0.3 seconds. The bounce has to be visible yet stay below 1.16 times
        // the normal size.
        Assert.InRange(biggest, 1.05f, 1.16f);

        text.GameObject.SetActive(false);
        // Raised while the label is inactive. Enabling it again must show 0, neither this 9 nor
        // the earlier 7.
        gui.Host.World.Events.Raise(new GameKillsChanged(9));
        text.GameObject.SetActive(true);
        Assert.Equal("0", text.Content);
    }

    [Theory]
    [InlineData(0, "empty empty empty")]
    [InlineData(2, "full full empty")]
    [InlineData(5, "full full full")]
    public void Key_row_fills_the_first_slots_for_the_keys_held(int keys, string expected)
    {
        var gui = new GuiHost();
        var world = gui.Host.World;
        var row = world.CreateObject("Keys").AddComponent<KeysDisplay>();
        for (var i = 0; i < 3; i++)
            row._displayConfig.Add(new TokenDisplayConfig { emptyRoot = world.CreateObject("Empty"), fullRoot = world.CreateObject("Full") });

        row.ShowKey(keys);

        var shown = row._displayConfig.Select(c =>
        {
            Assert.NotEqual(c.fullRoot!.ActiveSelf, c.emptyRoot!.ActiveSelf);
            return c.fullRoot.ActiveSelf ? "full" : "empty";
        });
        // Select is lazy, so the check that each slot shows exactly one of its two roots runs
        // here, as Join walks the slots. Five keys still fill just the three slots.
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Theory]
    [InlineData("monsters_screen_pageChest", "OPEN CHESTS\nTO UNLOCK")]
    [InlineData("no_such_key", "Authored")]
    public void Labels_translate_once_at_their_first_enabling_and_keep_the_authored_text_without_a_translation(string key, string expected)
    {
        var gui = new GuiHost();
        var canvas = UiBuilder.CreateCanvas(gui.Host.World, "Labels");
        var text = UiBuilder.Text(canvas.RectTransform, "Label", "Authored", 40, Engine.Color.White, new Vector2(300, 80));
        // The object is switched off before the component is added, so that its key is set before
        // the first enabling, when the translation is looked up.
        text.GameObject.SetActive(false);
        var label = text.GameObject.AddComponent<LocalizeOnEnable>();
        label.key = key;

        text.GameObject.SetActive(true);
        Assert.Equal(expected, text.Content);
        // The flag is set even when the key has no translation, so the lookup is not repeated and
        // later changes to the text survive another enabling.
        Assert.True(label.textSet);

        text.Content = "Changed";
        text.GameObject.SetActive(false);
        text.GameObject.SetActive(true);
        Assert.Equal("Changed", text.Content);
    }
}
