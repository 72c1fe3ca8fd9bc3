/*
 * Checks which language the interface picks and that its texts follow. The two theories feed
 * locale names and choices straight to LocalizedTexts, while the other tests build a ScreensHost
 * and read its labels. Labels walks the object tree and pairs each label with its text for both of
 * them. The last test switches the language in the settings and then starts a second host on the
 * same data directory.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.UI.Screens.Settings;

namespace ChimeraRun.Game.Tests.UI.Screens;

/// <summary>The interface in the player's language: picked from the system, switched in the settings, kept for next time.</summary>
[Collection("World")]
public sealed class LanguageTests
{
    /// <summary>
    /// Only the part before the region, encoding or modifier counts, so "de_DE.UTF-8" gives "de".
    /// C, POSIX, empty and null name no language and give null. The result need not be a language
    /// the game has: "fr" comes back here and is turned down by Choose.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("es-MX", "es")]
    [InlineData("fr_CA@euro", "fr")]
    [InlineData("en", "en")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void A_locale_name_gives_its_language(string? locale, string? language) =>
        Assert.Equal(language, LocalizedTexts.LanguageOfLocale(locale));

    /// <summary>
    /// A candidate the game has no texts for is passed over like a missing one: "xx" with "es"
    /// gives "es", and "fr" alone falls through to "en".
    /// </summary>
    [Theory]
    [InlineData("es", "de", "es")]
    [InlineData(null, "de", "de")]
    [InlineData("xx", "es", "es")]
    [InlineData(null, "fr", "en")]
    [InlineData(null, null, "en")]
    public void The_players_pick_wins_then_the_system_then_english(string? picked, string? system, string chosen) =>
        Assert.Equal(chosen, LocalizedTexts.Choose(picked, system));

    [Fact]
    public void Every_label_of_the_interface_has_its_text_in_every_language_and_english_is_what_was_written()
    {
        var g = new ScreensHost();
        // Labels is lazy, so the list keeps the tree from being walked again for each use.
        var labels = Labels(g.Screens.View.guiCanvas.Transform).ToList();
        Assert.NotEmpty(labels);
        foreach (var (label, text) in labels)
        {
            // The lookup below takes no language code and so uses the current language, which must
            // be English here. The table writes line breaks as a backslash and an n, hence the
            // Replace before comparing.
            Assert.True(LocalizedTexts.Has(label.key), $"'{label.key}' ({text.Content}) has no English text");
            // Labels never shown keep their authored text, which the English table must repeat.
            if (!label.textSet) Assert.Equal(text.Content, LocalizedTexts.Get(label.key, "", "", "", "", "").Replace("\\n", "\n"));
        }
        // The first language is skipped and each other one is tried with each key; an empty text
        // fails just like a missing one.
        foreach (var (code, _) in LocalizedTexts.Languages.Skip(1))
            foreach (var key in LocalizedTexts.Keys)
                Assert.True(LocalizedTexts.Get(code, key, "1", "", "", "", "").Length > 0, $"{code} lacks '{key}'");
    }

    [Fact]
    public void The_language_row_switches_every_text_at_once_and_the_pick_outlives_the_session()
    {
        var dir = Path.Combine(Path.GetTempPath(), "cr-lang-" + Guid.NewGuid().ToString("N"));
        try
        {
            var g = new ScreensHost(dataDir: dir, systemLanguage: "de");
            // The same Text object is read again after the switch, which shows that standing
            // labels change without being rebuilt.
            var hint = g.Main.View.hintRoot!.GameObject.GetComponentInChildren<Text>()!;
            Assert.Equal("WISCHEN ZUM LAUFEN", hint.Content);
            g.Main.OnSettingsClick();
            Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIPopupManager>().CurrentPopup?.GameObject.ActiveSelf == true, 120));
            var language = g.Host.Get<GUIPopupManager>().CurrentPopup!.GameObject.GetComponentInChildren<LanguageSwitch>()!;
            Assert.Equal("DEUTSCH", language.value!.Content);

            // One press moves on to the next language, here from German to Spanish.
            language.GetComponent<Button>()!.Press();
            Assert.Equal("es", TestKit.Current.language);
            Assert.Equal("ESPAÑOL", language.value.Content);
            Assert.Equal("DESLIZA PARA CORRER", hint.Content);
            Assert.Equal("NIVEL 1", g.Main.View.levelText!.Content);
            Assert.Contains(Labels(g.Host.Get<GUIPopupManager>().CurrentPopup!.Transform), l => l.text.Content == "AJUSTES");
            Assert.Equal("es", g.Host.Services.Settings.GetString(LocalizedTexts.SettingsKey));
            // A screen not shown yet speaks the new language when it comes.
            g.Host.Get<GUIPopupManager>().CloseCurrentPopup();
            Assert.True(g.Host.RunUntil(() => g.Host.Get<GUIPopupManager>().CurrentPopup == null && !g.Host.Get<GUIPopupManager>().IsInTransition, 120));
            g.FailRun();
            Assert.Contains(Labels(g.Failed.Transform), l => l.text.Content == "¡FALLASTE!");

            // The system still says German, so Spanish can only come from the saved pick.
            var again = new ScreensHost(dataDir: dir, systemLanguage: "de");
            Assert.Equal("es", TestKit.Current.language);
            Assert.Equal("DESLIZA PARA CORRER", again.Main.View.hintRoot!.GameObject.GetComponentInChildren<Text>()!.Content);
        }
        finally
        {
            // The test only makes up the path. If the host failed before creating the folder,
            // Delete would throw and hide the first error.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Goes depth first and yields an object only if it carries both components. Inactive children
    /// are visited too, so screens not shown yet are included.
    /// </summary>
    private static IEnumerable<(LocalizedLabel label, Text text)> Labels(Transform t)
    {
        if (t.GameObject.GetComponent<LocalizedLabel>() is { } l && t.GameObject.GetComponent<Text>() is { } text) yield return (l, text);
        for (var i = 0; i < t.ChildCount; i++)
            foreach (var found in Labels(t.GetChild(i)))
                yield return found;
    }
}
