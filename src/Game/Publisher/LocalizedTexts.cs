using ChimeraRun.Game.Publisher.Texts;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The kit's text tables, one per language it ships. Texts use {0}..{4} for the substitution
/// values and may hold a backslash-n, which the game's translation turns into a line break.
/// </summary>
public static class LocalizedTexts
{
    public const string English = "en";

    /// <summary>The settings key of the language the player picked; absent follows the system.</summary>
    public const string SettingsKey = "language";

    /// <summary>Every language, by its two-letter code, with its name as its speakers write it; English first.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Languages = [(English, "ENGLISH"), ("de", "DEUTSCH"), ("es", "ESPAÑOL")];

    private static readonly Dictionary<string, IReadOnlyDictionary<string, string>> Tables = new(StringComparer.Ordinal)
    {
        [English] = EnglishTexts.Table,
        ["de"] = GermanTexts.Table,
        ["es"] = SpanishTexts.Table,
    };

    public static bool IsSupported(string? code) => code != null && Tables.ContainsKey(code);

    /// <summary>Every key any table knows. English leaves out the praise texts, whose authored words are English already.</summary>
    public static IEnumerable<string> Keys => Tables.Values.SelectMany(t => t.Keys).Distinct();

    /// <summary>The player's pick when it is a language we ship, else the system's, else English.</summary>
    public static string Choose(string? picked, string? system) =>
        IsSupported(picked) ? picked! : IsSupported(system) ? system! : English;

    /// <summary>The two-letter language of a locale name as systems write it ("de_DE.UTF-8", "es-MX", "en"); none when there is none.</summary>
    public static string? LanguageOfLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)) return null;
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code.Length is 2 or 3 ? code : null;
    }

    public static bool Has(string? key) => Has(English, key);

    public static bool Has(string language, string? key) => key != null && Table(language).ContainsKey(key);

    /// <summary>The English text for <paramref name="key"/> with the values put in; empty when there is none.</summary>
    public static string Get(string? key, string? val1, string? val2, string? val3, string? val4, string? val5) =>
        Get(English, key, val1, val2, val3, val4, val5);

    /// <summary>The text for <paramref name="key"/> in <paramref name="language"/> with the values put in; empty when there is none.</summary>
    public static string Get(string language, string? key, string? val1, string? val2, string? val3, string? val4, string? val5)
    {
        if (key == null || !Table(language).TryGetValue(key, out var text)) return "";
        // Plain replacement rather than string.Format: a stray brace in a table text must not throw.
        if (text.IndexOf('{') < 0) return text;
        return text.Replace("{0}", val1 ?? "").Replace("{1}", val2 ?? "").Replace("{2}", val3 ?? "")
            .Replace("{3}", val4 ?? "").Replace("{4}", val5 ?? "");
    }

    private static IReadOnlyDictionary<string, string> Table(string language) =>
        Tables.TryGetValue(language, out var t) ? t : EnglishTexts.Table;
}
