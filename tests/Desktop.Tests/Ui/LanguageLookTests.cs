/*
 * Checks the languages in LocalizedTexts.Languages by measurement and by picture. The theory needs
 * no window: it boots a host in one language, walks the canvas tree, puts each translation into
 * its text object and compares the resulting layout with the box. The fact opens a window per
 * language, shows two popups in turn and saves a picture of each. Both start from Boot, which
 * returns only when the level is ready and the language has been taken up.
 */
using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Ui;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.UI.Screens.Settings;

namespace ChimeraRun.Desktop.Tests.Ui;

/// <summary>Every language the game ships, laid out with the real font: each text fits its box, and the panels look right.</summary>
[Collection("Window")]
public sealed class LanguageLookTests(XvfbDisplay x)
{
    /// <summary>
    /// Gives one test case per language code, so a language added to the list is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Codes() => new(LocalizedTexts.Languages.Select(l => l.Code));

    /// <summary>Texts the screens write themselves, by the object they go to, with the longest values they take.</summary>
    private static readonly (string Path, string Key, string Value)[] Written =
    {
        ("MainScreen/LevelText", "level_x", "888"),
        ("WorldProgress/WorldText", "world_x", "88"),
        ("MonstersBtn/Label", "shop_off", "88"),
        ("MonstersBtn/Label", "shop_title", ""),
        ("CongratScreen/Head/LevelText", "level_x", "888"),
        ("LevelFailedScreen/Head/LevelText", "level_x", "888"),
        ("XCollectBtn/Ready/Label", "finish_screen_getx", "8"),
        ("MoreKeysBtn/Ready/Label", "popup_chestroom_pluskeys", "8"),
        ("NewPartPopup/Holder/Card/Ribbon/Title", "newPart_screen_newMonster", ""),
        ("NewPartPopup/Holder/Card/Ribbon/Title", "newPart_screen_newPart", ""),
        ("CongratScreen/Head/PointsText", "complete_points", "88888"),
        ("LevelFailedScreen/Head/Reason", "failed_reason_fall", ""),
        ("LevelFailedScreen/Head/Reason", "failed_reason_fall_bridge", ""),
        ("LevelFailedScreen/Head/Reason", "failed_reason_no_power", ""),
        ("LevelFailedScreen/Head/Reason", "failed_reason_wrong_choose", ""),
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_interface_text_fits_its_box(string code)
    {
        UiRenderer.InstallTextMeasurer();
        var host = Boot(code);
        var misfits = new List<string>();
        // The walk does not ask whether an object is active, so texts of screens that are not
        // showing are measured too.
        foreach (var (text, path) in Texts(host.World.GetSingleton<GUIScreenManager>()!.View.guiCanvas.Transform, ""))
        {
            var label = text.GameObject.GetComponent<LocalizedLabel>();
            // A label whose key this language lacks is skipped. The tables spell a line break as
            // backslash and n; it becomes a real break here so that the height counts every line.
            if (label != null && LocalizedTexts.Has(code, label.key)) Check(text, path, LocalizedTexts.Get(code, label.key, "", "", "", "", "").Replace("\\n", "\n"), misfits);
            // Entries match by the end of the path, so renaming or moving one of these objects
            // means updating its entry. One text can match several entries: MonstersBtn/Label is
            // measured with both shop_off and shop_title.
            foreach (var (end, key, value) in Written)
                if (path.EndsWith(end, StringComparison.Ordinal)) Check(text, path, LocalizedTexts.Get(code, key, value, "", "", "", ""), misfits);
        }
        // Each field is tried with each combo_ key, so 3 fields and 4 keys would give 12 checks.
        foreach (var perfect in host.World.GetSingleton<ChimeraRun.Game.UI.Screens.Main.MainScreen>()!.View.perfectFields)
            foreach (var key in LocalizedTexts.Keys.Where(k => k.StartsWith("combo_", StringComparison.Ordinal)))
                Check(perfect, "perfect text", LocalizedTexts.Get(code, key, "", "", "", "", ""), misfits);
        // Asserting only after the whole walk lets one failure list all misfits of the language.
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_settings_and_pause_panels_in_every_language()
    {
        InProcessDisplay.Use(x.Display);
        foreach (var (code, name) in LocalizedTexts.Languages)
        {
            var host = Boot(code);
            using var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log);
            // Declared after the window whose renderer it uses, so it is disposed first at the end
            // of each language's pass.
            using var ui = new UiRenderer(window.Renderer);
            window.AddLayer(ui);
            foreach (var popup in new[] { PopupId.Settings, PopupId.QuitGame })
            {
                host.World.GetSingleton<GUIPopupManager>()!.ShowPopupWithId(popup);
                // CurrentPopup may still be null just after the request, hence the
                // null-conditional test.
                Assert.True(host.RunUntil(() => host.World.GetSingleton<GUIPopupManager>()!.CurrentPopup?.GameObject.ActiveSelf == true && !host.World.GetSingleton<GUIPopupManager>()!.IsInTransition, 300));
                host.Step(40);
                window.Draw(host.World);
                var file = LookFiles.Gallery($"{popup.ToString().ToLowerInvariant()}-{code}.png");
                window.SaveScreenshot(file);
                Assert.True(PngImage.Load(file).DistinctColours() > 100, $"{file} is flat");
                host.World.GetSingleton<GUIPopupManager>()!.CloseCurrentPopup();
                // The wait above accepts whichever popup is current, so the old one must be gone
                // before the next is requested, or it could be taken for the new one.
                Assert.True(host.RunUntil(() => host.World.GetSingleton<GUIPopupManager>()!.CurrentPopup == null && !host.World.GetSingleton<GUIPopupManager>()!.IsInTransition, 300));
            }
            // The popup is closed by now, so it is looked up by id in the manager's list instead
            // of through CurrentPopup.
            var value = host.World.GetSingleton<GUIPopupManager>()!.popups.Single(p => p.Id == PopupId.Settings)
                .GameObject.GetComponentInChildren<ChimeraRun.Game.UI.Screens.Settings.LanguageSwitch>(true)!.value!;
            Assert.Equal(name, value.Content);
        }
    }

    private static GameHost Boot(string code)
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 2, SystemLanguage = code });
        Assert.True(host.RunUntil(() => host.World.GetSingleton<LevelManager>()?.IsGeneratorReady() == true && !host.World.GetSingleton<GUIScreenManager>()!.IsInTransition, 900));
        host.Step(30);
        // Without this check a host that came up in another language would let the tests pass on
        // the wrong texts.
        Assert.Equal(code, VaroKit.Of(host.World).language);
        return host;
    }

    /// <summary>
    /// Swaps the content in, reads the layout and puts the old content back, so checks on the same
    /// text do not affect each other. Width may exceed the box by 1 unit, height by 15 percent plus
    /// 1: a 200x50 box accepts up to 201 wide and 58.5 high. Empty content is not measured.
    /// </summary>
    private static void Check(Text text, string path, string content, List<string> misfits)
    {
        if (content.Length == 0) return;
        var before = text.Content;
        text.Content = content;
        var layout = text.Layout;
        var size = text.RectTransform.Size;
        var widest = layout.Lines.Count == 0 ? 0f : layout.Lines.Max(l => l.Width);
        if (widest > size.X + 1f || layout.Height > size.Y * 1.15f + 1f)
            misfits.Add($"{path}: \"{content}\" needs {widest:0}x{layout.Height:0} at {layout.FontSize:0} pt in {size.X:0}x{size.Y:0}");
        text.Content = before;
    }

    /// <summary>
    /// Yields a parent before its children and builds each path from the root down with a leading
    /// slash, such as /A/B/Label, which is the form the path endings in Written are compared with.
    /// </summary>
    private static IEnumerable<(Text, string)> Texts(Transform t, string path)
    {
        var p = path + "/" + t.GameObject.Name;
        if (t.GameObject.GetComponent<Text>() is { } text) yield return (text, p);
        for (var i = 0; i < t.ChildCount; i++)
            foreach (var found in Texts(t.GetChild(i), p))
                yield return found;
    }
}
