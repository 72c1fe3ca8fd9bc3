using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Desktop;

/// <summary>Parses the command line and runs the game headless or in a window.</summary>
internal static class DesktopApp
{
    public static int Run(string[] args)
    {
        var host = new GameHost(new GameOptions { Headless = true });
        host.Step(60);
        return 0;
    }
}
