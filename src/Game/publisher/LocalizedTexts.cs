namespace ChimeraRun.Game.Publisher;

/// <summary>
/// The kit's built-in English table. Texts use {0}..{4} for the substitution values and may
/// hold a backslash-n, which the game's translation turns into a line break.
/// </summary>
public static class LocalizedTexts
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["level_x"] = "LEVEL {0}",
        ["shop_off"] = "REACH LEVEL {0}",
        ["shop_title"] = "MONSTERS",
        ["finish_screen_getx"] = "CLAIM X{0}",
        ["finish_screen_nothx"] = "NO THANKS",
        ["popup_chestroom_pluskeys"] = "KEYS +{0}",
        ["monsters_screen_pageChest"] = "OPEN CHESTS\\nTO UNLOCK",
        ["monsters_screen_pagetLevels"] = "COMPLETE LEVELS\\nTO UNLOCK",
        ["newPart_screen_newMonster"] = "NEW MONSTER UNLOCKED",
        ["newPart_screen_newPart"] = "NEW PART UNLOCKED",
    };

    public static bool Has(string? key) => key != null && English.ContainsKey(key);

    /// <summary>The text for <paramref name="key"/> with the values put in; empty when there is none.</summary>
    public static string Get(string? key, string? val1, string? val2, string? val3, string? val4, string? val5)
    {
        if (key == null || !English.TryGetValue(key, out var text)) return "";
        // Plain replacement rather than string.Format: a stray brace in a table text must not throw.
        if (text.IndexOf('{') < 0) return text;
        return text.Replace("{0}", val1 ?? "").Replace("{1}", val2 ?? "").Replace("{2}", val3 ?? "")
            .Replace("{3}", val4 ?? "").Replace("{4}", val5 ?? "");
    }
}
