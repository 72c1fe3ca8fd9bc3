/*
 * Launches the game as a separate dotnet process with a controlled environment. Run is the
 * complete path: it starts the process, drains both output streams, lets the caller act meanwhile,
 * then waits and returns the exit code and texts. Start gives the process to the caller, who must
 * then read its output and end it, for instance with Terminate. Both rely on the repository root,
 * which is found once by walking up from the test assembly.
 */
using System.Diagnostics;

namespace ChimeraRun.Desktop.Tests;

/// <summary>Starts the real game executable built next to these tests and collects what it did.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string RepoRoot { get; } = FindRepoRoot();

    /// <summary>The game's dll from the same build configuration as this test assembly.</summary>
    public static string GameDll
    {
        get
        {
            // The configuration is read from the test's own output path: a folder named Release
            // selects Release, anything else Debug.
            var config = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
            return Path.Combine(RepoRoot, "src", "Desktop", "bin", config, "net10.0", "ChimeraRun.dll");
        }
    }

    public static Result Run(IEnumerable<string> args, string? display, TimeSpan? timeout = null, Action<Process>? whileRunning = null)
    {
        var p = Start(args, display);
        // Both reads begin before the wait. A full, unread pipe would block the game, and it would
        // then never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(p);
        // The time limit starts only after whileRunning returns, so time spent in that callback is
        // not counted.
        if (!p.WaitForExit(timeout ?? TimeSpan.FromSeconds(120)))
        {
            // Child processes are killed too, since one that kept the error pipe open would stall
            // the read of stderr below.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not stop in time:\n" + stderr.Result);
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static Process Start(IEnumerable<string> args, string? display)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child inherits this process's environment, so both display variables are cleared
        // first; a null display then really means none.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        // The game speaks the system's language: tests read its English texts.
        psi.Environment["LANG"] = "C.UTF-8";
        // LC_ALL and LC_MESSAGES take precedence over LANG, so either one left set could bring
        // back another language.
        psi.Environment.Remove("LC_ALL");
        psi.Environment.Remove("LC_MESSAGES");
        if (display != null) psi.Environment["DISPLAY"] = display;
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
    }

    /// <summary>Asks the game to stop as the system does at shutdown; it finishes its frame and writes its report.</summary>
    public static void Terminate(Process p)
    {
        // Signal 15 is SIGTERM, which a process can handle, unlike a kill. The result is dropped
        // because the game may exit between the check and the call.
        if (!p.HasExited) _ = SendSignal(p.Id, 15);
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>
    /// The folder is created here but not removed; the random name keeps parallel tests apart.
    /// </summary>
    public static string NewTempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "cr-desk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    private static string FindRepoRoot()
    {
        // The nearest ancestor holding the solution file wins; past the drive's root, Parent is
        // null and the search ends in the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "ChimeraRun.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
