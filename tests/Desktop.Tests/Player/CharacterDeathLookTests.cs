/*
 * Plays a seeded run in a GameHost, fails it part-way and saves the last frame as
 * monster-death.png. DISPLAY is set before the window opens, and the host steps undrawn until the
 * level generator is ready. Once the run has started, a draw follows each step, and a height check
 * on the ragdoll closes the test.
 */
using System.Runtime.InteropServices;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Desktop.Tests.Player;

/// <summary>A run that ends in a fall to a ragdoll on the track, drawn in a real window and saved as monster-death.png for looking at.</summary>
[Collection("Window")]
public sealed partial class CharacterDeathLookTests(XvfbDisplay x)
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnv(string name, string value, int overwrite);

    [Fact]
    public void A_failed_run_leaves_the_monster_lying_on_the_track()
    {
        // Set in the C environment too: on Unix .NET keeps its own copy of the variables, which
        // native window code calling getenv does not see.
        SetNativeEnv("DISPLAY", x.Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", x.Display);
        var file = Path.Combine(Environment.GetEnvironmentVariable("GALLERY_DIR") ?? Path.GetTempPath(), "monster-death.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 4 });
        using var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log);
        Assert.True(host.RunUntil(() => LevelManager.Instance?.IsGeneratorReady() == true, 600));
        Assert.True(PlayerController.Instance!.StartLevelClicked());
        for (var i = 0; i < 200; i++)
        {
            // Failing before step 60 leaves 140 of the 200 steps for the fall.
            if (i == 60) PlayerController.Instance.LevelFailed(false, DeathForceType.Forward);
            host.Step();
            window.Draw(host.World);
        }
        window.SaveScreenshot(file);
        var pelvis = PlayerController.Instance.CurrentCharacter!.Body!.Rig[PartType.Spine1]!;
        // Spine1 may be at most 0.5 below the character's root; a body dropping through the track
        // would end lower.
        Assert.True(pelvis.Position.Y > PlayerController.Instance.CurrentCharacter.Transform.Position.Y - 0.5f, "lies on the track");
    }
}
