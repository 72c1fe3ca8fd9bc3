/*
 * Drives two seeded runs through GameHost and GameWindow, one ending in a failed level and one in
 * rage, and saves the last frame of each. Both point the process at the collection's display
 * before opening a window, wait undrawn for the level generator, start the level, then step and
 * draw in turn. The event under test is injected at a fixed loop count, and the final state is
 * asserted after the screenshot.
 */
using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Ragdoll;

namespace ChimeraRun.Desktop.Tests.Player;

/// <summary>Moments of a run drawn in a real window and saved in GALLERY_DIR (or the temp folder) for looking at: rage, and a fall to a ragdoll.</summary>
[Collection("Window")]
public sealed class CharacterLookTests(XvfbDisplay x)
{
    [Fact]
    public void A_failed_run_leaves_the_monster_lying_on_the_track()
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery("monster-death.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 4 });
        using var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log);
        // The level can only be started once the generator is ready; the wait gives up after 600
        // and fails here.
        Assert.True(host.RunUntil(() => host.World.GetSingleton<LevelManager>()?.IsGeneratorReady() == true, 600));
        Assert.True(host.World.GetSingleton<PlayerController>()!.StartLevelClicked());
        for (var i = 0; i < 200; i++)
        {
            // 60 steps of running come first, then 140 for the body to fall and settle.
            if (i == 60) host.World.GetSingleton<PlayerController>()!.LevelFailed(false, DeathForceType.Forward);
            host.Step();
            window.Draw(host.World);
        }
        window.SaveScreenshot(file);
        var pelvis = host.World.GetSingleton<PlayerController>()!.CurrentCharacter!.Body!.Rig[PartType.Spine1]!;
        // Compares heights only: Spine1 must not have sunk more than 0.5 below the character's
        // root.
        Assert.True(pelvis.Position.Y > host.World.GetSingleton<PlayerController>()!.CurrentCharacter!.Transform.Position.Y - 0.5f, "lies on the track");
    }

    [Fact]
    public void A_raging_monster_is_big_and_glowing()
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery("monster-rage.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, Seed = 4 });
        using var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log);
        Assert.True(host.RunUntil(() => host.World.GetSingleton<LevelManager>()?.IsGeneratorReady() == true, 600));
        Assert.True(host.World.GetSingleton<PlayerController>()!.StartLevelClicked());
        for (var i = 0; i < 150; i++)
        {
            // Rage starts after 30 steps and has 120 more to grow the monster; it must still be
            // active at the end.
            if (i == 30) host.World.GetSingleton<PlayerController>()!.ActivateRage(true);
            host.Step();
            window.Draw(host.World);
        }
        window.SaveScreenshot(file);
        Assert.True(host.World.GetSingleton<PlayerController>()!.IsRageActive());
        // The growth shows in the local scale of scaleRoot, which must have passed 2.9 by the last
        // step.
        Assert.True(host.World.GetSingleton<PlayerController>()!.CurrentCharacter!.scaleRoot!.Transform.LocalScale.X > 2.9f);
    }
}
