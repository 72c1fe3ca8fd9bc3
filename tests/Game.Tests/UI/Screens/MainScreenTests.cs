/*
 * Checks the main screen in its two layouts, the pre-game one and the run one, and the switch
 * between them. Each test builds a ScreensHost, changes the run or raises world events, steps game
 * time so that animations can finish, and reads the view's objects directly. A swipe moves the
 * screen to the run layout only when no popup is up and the track is ready. Later tests cover
 * praise texts, world progress, the promo and the display's part of the run report.
 */
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.UI.Screens.Boss;

namespace ChimeraRun.Game.Tests.UI.Screens;

[Collection("World")]
public sealed class MainScreenTests
{
    /// <summary>
    /// The configured level itself already counts as reached: 2 is still locked under the label for
    /// level 3, while 3 is open.
    /// </summary>
    [Theory]
    [InlineData(1, false, "REACH LEVEL 3")]
    [InlineData(2, false, "REACH LEVEL 3")]
    [InlineData(3, true, "MONSTERS")]
    [InlineData(9, true, "MONSTERS")]
    public void The_monsters_button_works_from_the_configured_level_and_says_which_level_to_reach(int level, bool works, string label)
    {
        var g = new ScreensHost(level);
        Assert.Equal(works, g.Main.View.monstersBtn!.IsInteractable);
        Assert.Equal(label, g.Main.View.reachLevelText!.Content);
        Assert.Equal(!works, g.Main.View.monstersLock!.GameObject.ActiveSelf);
        // Visible either way.
        Assert.True(g.Main.View.monstersBtn.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Before_the_run_the_pre_game_layout_shows_and_the_hint_waits_for_track_and_cover()
    {
        // Nothing is stepped after construction, so these checks rely on the host handing over a
        // main screen whose track is built and whose cover is gone.
        var g = new ScreensHost();
        var m = g.Main;
        Assert.False(m.IsRunLayout);
        Assert.True(m.View.worldProgress!.GameObject.ActiveSelf);
        Assert.True(m.View.settingsRoot!.GameObject.ActiveSelf);
        Assert.True(m.View.heroesPopupRoot!.GameObject.ActiveSelf);
        Assert.True(m.View.hintRoot!.GameObject.ActiveSelf);
        Assert.False(m.View.fakeFade!.GameObject.ActiveSelf);
        Assert.False(m.View.levelText!.GameObject.ActiveSelf);
        Assert.False(m.View.mutagenRoot!.GameObject.ActiveSelf);
        Assert.False(m.View.moneyRoot!.GameObject.ActiveSelf);
        Assert.False(m.View._chelRoot!.GameObject.ActiveSelf);
        // The level text is filled in although it is still hidden, so the run layout only has to
        // show it.
        Assert.Equal("LEVEL 1", m.View.levelText.Content);
    }

    [Fact]
    public void A_swipe_while_a_popup_is_up_does_not_start_the_run_and_one_after_it_closed_does()
    {
        var g = new ScreensHost();
        var popups = g.Host.Get<GUIPopupManager>();
        // Puts a plain test popup under the Settings id, which is the one the settings button
        // opens.
        popups.CreatePopup<TestPopup>("SettingsPopup", PopupId.Settings);
        g.Main.OnSettingsClick();
        // The opening has to finish first, and the closing below likewise, so that each swipe
        // meets a settled popup state.
        g.Seconds(0.6f);
        Assert.True(popups.IsAnyPopupActive);

        g.Swipe();
        Assert.Equal(LevelDataState.NotStarted, g.Run.LevelState);
        Assert.False(g.Main.IsRunLayout);

        popups.CloseCurrentPopup();
        g.Seconds(0.6f);
        Assert.False(popups.IsAnyPopupActive);
        g.Swipe();
        Assert.Equal(LevelDataState.Started, g.Run.LevelState);
        Assert.True(g.Main.IsRunLayout);
    }

    [Fact]
    public void A_swipe_while_the_track_is_being_built_does_not_start_the_run()
    {
        var g = new ScreensHost();
        g.Host.Get<LevelManager>().GenerateNextLevel(null);
        // The event is raised directly and without a step after the rebuild began, so it arrives
        // while the track is certain to be unfinished.
        g.Host.World.Events.Raise(new FirstSwipe());
        Assert.False(g.Main.IsRunLayout);
        Assert.True(g.Main.View.worldProgress!.GameObject.ActiveSelf);

        Assert.True(g.Host.RunUntil(() => g.Host.Get<LevelManager>().IsGeneratorReady(), 600));
        // The ignored swipe must leave nothing behind that blocks a proper start once the track is
        // ready.
        g.StartRun();
        Assert.True(g.Main.IsRunLayout);
    }

    [Theory]
    [InlineData(SequenceName.Bonus, true)]
    [InlineData(SequenceName.MonsterPoints, false)]
    [InlineData(SequenceName.BossFight, false)]
    public void The_run_shows_the_money_counter_on_a_bonus_finish_and_the_mutagen_counter_otherwise(SequenceName finish, bool money)
    {
        var g = new ScreensHost();
        // Set before the start, so the counter follows this finish and not the one the level was
        // generated with.
        g.Run.FinishType = finish;
        g.StartRun();
        // The pre-game parts are expected to be inactive only after this wait, not at the moment
        // the run starts.
        g.Seconds(0.8f);
        var m = g.Main;
        Assert.Equal(money, m.View.moneyRoot!.GameObject.ActiveSelf);
        Assert.Equal(!money, m.View.mutagenRoot!.GameObject.ActiveSelf);
        Assert.True(m.View.levelText!.GameObject.ActiveSelf);
        Assert.True(m.View.progressRoot!.GameObject.ActiveSelf);
        Assert.True(m.View._chelRoot!.GameObject.ActiveSelf);
        Assert.False(m.View.settingsRoot!.GameObject.ActiveSelf);
        Assert.False(m.View.hintRoot!.GameObject.ActiveSelf);
        Assert.False(m.View.worldProgress!.GameObject.ActiveSelf);
        Assert.False(m.View.heroesPopupRoot!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_run_display_follows_power_rage_parts_and_the_finish_line()
    {
        var g = new ScreensHost();
        g.StartRun();
        var m = g.Main;
        g.Run.SetPower(0.4f);
        // The power bar gets 0.3 seconds to reach its value, whereas the rage bar below is read
        // with no step in between and must be set at once.
        g.Seconds(0.3f);
        Assert.Equal(0.4f, m.View.progressBar!.FillAmount, 3);
        g.Run.SetRageValue(0.7f);
        Assert.Equal(0.7f, m.View.rageProgressBar!.FillAmount, 3);

        // Rage swaps the two bars: the rage bar slides to X 0 while the power bar is switched off,
        // and afterwards it goes back to -300, with the power bar active again.
        g.Host.World.Events.Raise(new RageActivated(true));
        g.Seconds(0.4f);
        Assert.False(m.View.progressRoot!.GameObject.ActiveSelf);
        Assert.True(m.View.rageRoot!.GameObject.ActiveSelf);
        Assert.Equal(0f, m.View.rageRoot.AnchoredPosition.X, 1);
        g.Host.World.Events.Raise(new RageActivated(false));
        g.Seconds(0.4f);
        Assert.True(m.View.progressRoot.GameObject.ActiveSelf);
        Assert.Equal(-300f, m.View.rageRoot.AnchoredPosition.X, 1);

        // The flag alone picks the colour here, as both events carry no monster: true turns the
        // head green, false turns the left leg red, and the torso, which got no event, stays
        // white.
        g.Host.World.Events.Raise(new PlayerPartChanged(PlayerCharType.None, PartRootType.Head, true));
        g.Host.World.Events.Raise(new PlayerPartChanged(PlayerCharType.None, PartRootType.LegLeft, false));
        Assert.Equal(new Engine.Color(0, 1, 0, 1), Part(m, PartRootType.Head));
        Assert.Equal(new Engine.Color(1, 0, 0, 1), Part(m, PartRootType.LegLeft));
        Assert.Equal(Engine.Color.White, Part(m, PartRootType.Torso));

        g.Run.ChangeLevelState(LevelDataState.FinishLine);
        g.Seconds(0.6f);
        Assert.False(m.View.mutagenRoot!.GameObject.ActiveSelf);
        Assert.False(m.View._chelRoot!.GameObject.ActiveSelf);
        // At the finish line the power bar is judged by its scale: it shrinks to almost nothing,
        // unlike the two roots above, which are switched off.
        Assert.True(m.View.progressRoot.Transform.LocalScale.X < 0.01f);
    }

    /// <summary>
    /// First throws when the view has no entry for the slot, so a missing part fails the test
    /// instead of passing as white.
    /// </summary>
    private static Engine.Color Part(MainScreen m, PartRootType type) => m.View._chelParts.First(p => p.type == type)._part!.Color;

    [Fact]
    public void The_power_bar_hovers_over_the_monster()
    {
        var g = new ScreensHost();
        g.StartRun();
        g.Seconds(1f);
        var camera = g.Host.Get<Camera.GameCameraController>().MainCamera!;
        var canvas = g.Host.Get<GUIScreenManager>().GuiCanvas!;
        // The expected place is worked out with the same camera and canvas as the display uses,
        // from the world point the player gives for the bar. A precision of 0 compares whole
        // canvas units, which leaves room for rounding.
        Assert.True(CanvasProjection.TryWorldToCanvasLocal(camera, canvas, g.Host.Get<PlayerController>().ProgressPos(), out var over));
        Assert.True(CanvasProjection.TryWorldToCanvasLocal(camera, canvas, g.Host.Get<PlayerController>().PlayerPos(), out var feet));
        var bar = g.Main.View.progressRoot!.Transform.LocalPosition;
        Assert.Equal(over.X, bar.X, 0);
        Assert.Equal(over.Y, bar.Y, 0);
        // Without this gap the test would also pass if both world points were the same and the bar
        // sat at the monster's feet.
        Assert.True(over.Y > feet.Y + 100, $"bar at {over.Y}, feet at {feet.Y}");
    }

    [Fact]
    public void A_boss_duel_opens_the_boss_screen()
    {
        var g = new ScreensHost();
        g.StartRun();
        g.Run.ChangeLevelState(LevelDataState.BossStart);
        // The id and the type of the screen object are both checked, so the id must be backed by a
        // real BossScreen within 120 steps.
        Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Boss && g.Host.Get<GUIScreenManager>().CurrentScreen is BossScreen, 120));
        Assert.DoesNotContain(g.Host.Services.Log.Entries, e => e.Text.StartsWith("No screen"));
    }

    [Fact]
    public void The_same_kind_of_praise_never_shows_the_same_text_twice_in_a_row()
    {
        var g = new ScreensHost();
        var m = g.Main;
        foreach (var entry in m.View.perfectTexts)
        {
            // With a single distinct text the rule of no repeats could not be kept, so the data is
            // checked before the draws.
            Assert.True(entry.perfectTexts.Distinct().Count() >= 2, entry.type + " has fewer than two texts");
            var seen = new HashSet<string>();
            // The empty start value also makes the first draw fail if it returns no text.
            var last = "";
            for (var i = 0; i < 40; i++)
            {
                var text = m.GetNextPerfectText(entry.type);
                Assert.NotEqual(last, text);
                Assert.Contains(text, entry.perfectTexts);
                seen.Add(text);
                last = text;
            }
            // Forty draws must have produced the whole list. As the set drops duplicates, a text
            // listed twice under one kind fails here too.
            Assert.Equal(entry.perfectTexts.Count, seen.Count);
        }
    }

    [Fact]
    public void A_kind_with_one_text_repeats_it_and_a_kind_without_any_shows_nothing_and_says_so()
    {
        var g = new ScreensHost();
        var m = g.Main;
        // The shipped texts are replaced by one kind with one entry, which leaves Jumper with no
        // entry at all.
        m.View.perfectTexts.Clear();
        m.View.perfectTexts.Add(new UIPerfectTextData { type = PerfectTextType.Rage, perfectTexts = ["RAGE!"] });
        Assert.Equal("RAGE!", m.GetNextPerfectText(PerfectTextType.Rage));
        // The second call must return the same text; avoiding the previous one must not end in an
        // empty result or an endless search.
        Assert.Equal("RAGE!", m.GetNextPerfectText(PerfectTextType.Rage));
        Assert.Equal("", m.GetNextPerfectText(PerfectTextType.Jumper));
        Assert.Contains(g.Host.Services.Log.Entries, e => e.Text == "no perfect for type - Jumper");
    }

    [Fact]
    public void A_praise_text_pops_up_in_every_field_and_goes_away()
    {
        var g = new ScreensHost();
        g.StartRun();
        var m = g.Main;
        g.Host.World.Events.Raise(new PerfectTextShown(PerfectTextType.Pieces));
        // A quarter of a second falls inside the time the text is up; 0.6 more, 0.85 in all, is
        // past its end.
        g.Seconds(0.25f);
        Assert.True(m.View.perfectRoot!.GameObject.ActiveSelf);
        Assert.All(m.View.perfectFields, f => Assert.Equal(m.previousPerfect, f.Content));
        // Guards the check above, which would hold just as well if the fields and the remembered
        // text were all empty.
        Assert.NotEqual("", m.previousPerfect);
        g.Seconds(0.6f);
        Assert.False(m.View.perfectRoot.GameObject.ActiveSelf);
    }

    [Fact]
    public void Praise_stays_hidden_when_the_configuration_turns_it_off()
    {
        var g = new ScreensHost(configJson: "{\"perfectDisplayOn\": 0}");
        g.StartRun();
        // The event is still raised as in a normal run, so it is the screen that has to hold the
        // text back.
        g.Host.World.Events.Raise(new PerfectTextShown(PerfectTextType.Pieces));
        g.Seconds(0.2f);
        Assert.False(g.Main.View.perfectRoot!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second value is the zero-based place within the world: level 4 is index 3. Level 13 at
    /// index 4 is the fifth level of its world, so eight levels come before that world.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]   // first level of a world: nothing passed yet
    [InlineData(4, 3)]
    [InlineData(13, 4)]  // the second world
    public void World_progress_shows_one_badge_per_level_hides_the_rest_and_rings_the_current_one(int level, int current)
    {
        var g = new ScreensHost(level);
        var display = g.Main.View.worldProgress!;
        var worlds = g.Host.Get<LevelManager>().WorldData;
        // This is the live list the display reads, and it is cut in place below. With 8 levels,
        // two entries go from index 5 on, which keeps the first five and the last.
        var world = worlds[g.Host.Get<LevelManager>().GetCurrentWorld(false)].worldData;
        // Six levels, the boss level last.
        world.RemoveRange(5, world.Count - 6);
        // The display was drawn before the list was cut, so it has to be drawn again.
        display.DisplayProgress();

        var slots = display._levelDisplay;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            Assert.Equal(i < 6, slot.levelRect!.GameObject.ActiveSelf);
            if (i >= 6) continue;
            Assert.Equal(i == current, slot.currentLevelImage!.GameObject.ActiveSelf);
            // Only levels before the current one get the done sprite; the current one keeps the
            // sprite of its own type and is marked by the ring.
            var want = i < current ? "UiLevelDone" : "UiLevel" + world[i].type;
            Assert.Same(UiAtlas.Get(want), slot.levelImage!.Sprite);
            Assert.Equal(world[i].finishType == SequenceName.BossFight, slot.bossImage!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_promo_never_shows_on_the_first_pre_game_layout_and_does_on_a_later_one_above_both_levels()
    {
        // Level 10 is high enough for the promo, so its absence here is due only to this being the
        // first pre-game layout.
        var g = new ScreensHost(10);
        Assert.False(TestKit.Current.IsPromoShown);
        Assert.False(g.Main.View._promo!.GameObject.ActiveSelf);

        g.FailRun();
        g.Failed.OnRestartClicked();
        Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIScreenManager>().CurrentScreenId == ScreenId.Main && g.Main.FadeComplete, 600));
        Assert.True(TestKit.Current.IsPromoShown);
        Assert.True(g.Main.View._promo.GameObject.ActiveSelf);

        // Starting the run must take the promo down again, or it would stay over the run layout.
        g.StartRun();
        Assert.False(TestKit.Current.IsPromoShown);
    }

    [Fact]
    public void The_run_report_carries_the_display()
    {
        var g = new ScreensHost(4);
        g.StartRun();
        g.Run.SetPower(0.5f);
        // Gives the bar time to fill, because the report is compared with the fill on show.
        g.Seconds(0.8f);
        var json = System.Text.Json.JsonDocument.Parse(RunReportText(g)).RootElement.GetProperty("hud");
        Assert.Equal("run", json.GetProperty("layout").GetString());
        Assert.Equal("LEVEL 4", json.GetProperty("levelText").GetString());
        Assert.Equal(0.5, json.GetProperty("powerFill").GetDouble(), 2);
        // A bonus finish would report another counter, so this relies on level 4 not ending in
        // one.
        Assert.Equal("mutagens", json.GetProperty("counter").GetString());
    }

    /// <summary>
    /// RunSummary.Write only adds properties to an object that is already open, so the braces are
    /// written here. The inner using ends before the stream is read, because disposing the writer
    /// flushes its buffer; reading earlier could give cut-off JSON.
    /// </summary>
    private static string RunReportText(ScreensHost g)
    {
        using var stream = new MemoryStream();
        using (var w = new System.Text.Json.Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            Game.Hosting.RunSummary.Write(w, g.Host);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
