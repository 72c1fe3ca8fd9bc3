/*
 * Runs the published linux-x64 executable as a separate process on the Xvfb display and judges it
 * by its exit code, JSON report, screenshot and the state of its folder. The test first calls
 * EnsurePublished, which republishes only when the file is missing or older than the built game
 * DLL, then copies that one file into a fresh folder. Data, report, screenshot and unpacked
 * libraries are directed to a second temp folder, so the first can be checked for strays at the
 * end.
 */
using System.Diagnostics;
using System.Text.Json;

namespace ChimeraRun.Desktop.Tests;

/// <summary>The download a player gets: the published linux-x64 file, alone in a folder, starts and plays.</summary>
[Collection("Window")]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class PublishedBuildTests(XvfbDisplay x)
{
    private static string PublishedFile => Path.Combine(GameProcess.RepoRoot, "src", "Desktop", "bin", "publish", "linux-x64", "ChimeraRun");

    [Fact]
    public async Task The_published_linux_build_plays_under_xvfb_from_a_folder_holding_nothing_else()
    {
        await EnsurePublished();
        var folder = Path.Combine(GameProcess.NewTempDir(), "Chimera Run");
        Directory.CreateDirectory(folder);
        var exe = Path.Combine(folder, "ChimeraRun");
        File.Copy(PublishedFile, exe);
        // The copy needs the execute bits, or Process.Start could not run it.
        File.SetUnixFileMode(exe, File.GetUnixFileMode(PublishedFile));
        var data = GameProcess.NewTempDir();
        var report = Path.Combine(data, "r.json");
        var shot = Path.Combine(data, "shot.png");

        var psi = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = data };
        foreach (var a in new[] { "--autoplay", "--seconds", "8", "--seed", "3", "--data-dir", data, "--report", report, "--screenshot", shot }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = x.Display;
        // The bundled raylib library unpacks here rather than into the player's home.
        psi.Environment["DOTNET_BUNDLE_EXTRACT_BASE_DIR"] = Path.Combine(data, "bundle");
        // The child inherits this process's environment, and a DOTNET_ROOT set for the tests could
        // point it at an installed runtime.
        psi.Environment.Remove("DOTNET_ROOT");
        using var p = Process.Start(psi)!;
        // Both pipes are drained while waiting; a full one would block the child and the wait
        // would run into its timeout.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        await p.WaitForExitAsync(timeout.Token);
        Assert.True(p.ExitCode == 0, await stderr);

        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        // 8 seconds at 60 frames a second is 480 frames.
        Assert.Equal(480, doc.RootElement.GetProperty("frames").GetInt64());
        Assert.True(doc.RootElement.GetProperty("run").GetProperty("distance").GetDouble() > 0, "the bot never ran");
        Assert.True(PngImage.Load(shot).DistinctColours() > 50, "the window drew nothing");
        // Exact equality: a log, save or unpacked library beside the executable fails the test.
        Assert.Equal(new[] { exe }, Directory.GetFileSystemEntries(folder));
    }

    /// <summary>Publishes once when the build is newer than the published file (.ci/run publishes ahead).</summary>
    private static async Task EnsurePublished()
    {
        // Equal times count as up to date, so only a strictly newer game DLL causes a publish.
        if (File.Exists(PublishedFile) && File.GetLastWriteTimeUtc(PublishedFile) >= File.GetLastWriteTimeUtc(GameProcess.GameDll)) return;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = GameProcess.RepoRoot };
        foreach (var a in new[] { "publish", "src/Desktop", "-p:PublishProfile=linux-x64", "--nologo" }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(4));
        await p.WaitForExitAsync(timeout.Token);
        Assert.True(p.ExitCode == 0, await output);
    }
}
