using System.Runtime.InteropServices;

namespace ChimeraRun.Desktop.Tests.Window;

/// <summary>
/// Points this test process at a display. .NET keeps its own copy of the environment on
/// Linux, while the window library reads the C one, so both are set.
/// </summary>
internal static partial class InProcessDisplay
{
    public static void Use(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", display, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
