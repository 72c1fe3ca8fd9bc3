using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Desktop.Cli;

/// <summary>
/// The language of the player's system, as a two-letter code. The game runs with invariant
/// culture data, so the locale is read where each system keeps it: the locale variables on
/// Linux and macOS, the user's locale name on Windows.
/// </summary>
internal static class SystemLocale
{
    public static string? Language()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var code = LocalizedTexts.LanguageOfLocale(Environment.GetEnvironmentVariable(name));
            if (code != null) return code;
        }
        if (OperatingSystem.IsWindows())
        {
            var buffer = new StringBuilder(85);
            if (GetUserDefaultLocaleName(buffer, buffer.Capacity) > 0) return LocalizedTexts.LanguageOfLocale(buffer.ToString());
        }
        return LocalizedTexts.LanguageOfLocale(CultureInfo.CurrentUICulture.Name);
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName(StringBuilder name, int length);
}
