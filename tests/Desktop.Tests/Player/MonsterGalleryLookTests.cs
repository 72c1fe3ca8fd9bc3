using System.Runtime.InteropServices;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using Raylib_cs;

namespace ChimeraRun.Desktop.Tests.Player;

/// <summary>
/// Draws every monster side by side in a real window on the collection's Xvfb and saves the
/// picture as monster-gallery.png in GALLERY_DIR (or the temp folder), for looking at.
/// </summary>
[Collection("Window")]
public sealed partial class MonsterGalleryLookTests(XvfbDisplay x)
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeEnv(string name, string value, int overwrite);

    [Fact]
    public void Every_monster_stands_in_the_line_up_in_its_own_colours()
    {
        SetNativeEnv("DISPLAY", x.Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", x.Display);
        var file = Path.Combine(Environment.GetEnvironmentVariable("GALLERY_DIR") ?? Path.GetTempPath(), "monster-gallery.png");
        var services = new EngineServices();
        var world = new World(services);
        var catalogue = CharacterCatalogue.Build();
        var types = CharacterCatalogue.Playable().Append(PlayerCharType.Dummy).ToList();
        MonsterGallery.Build(world, catalogue, types, columns: 5);

        using (var window = new GameWindow(576, 1024, fullscreen: false, services.Log))
        {
            for (var i = 0; i < 3; i++)
            {
                world.Step(1f / 60f);
                window.Draw(world);
            }
            window.SaveScreenshot(file);
        }

        var img = PngImage.Load(file);
        Assert.True(img.DistinctColours() > 400, $"only {img.DistinctColours()} colours in the gallery");
    }

    [Fact]
    public void Portraits_are_painted_from_the_models_into_their_textures()
    {
        SetNativeEnv("DISPLAY", x.Display, 1);
        Environment.SetEnvironmentVariable("DISPLAY", x.Display);
        var file = Path.Combine(Environment.GetEnvironmentVariable("GALLERY_DIR") ?? Path.GetTempPath(), "monster-portraits.png");
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        using var window = new GameWindow(8 * 96, 5 * 96, fullscreen: false, host.Services.Log);
        Assert.True(host.RunUntil(() => PortraitStudio.Instance != null, 300));
        for (var i = 0; i < 300 && PortraitStudio.Instance!.Pending > 0; i++)
        {
            host.Step();
            window.Draw(host.World);
        }
        Assert.Equal(0, PortraitStudio.Instance!.Pending);

        var configs = UpgradeManager.Instance!.PartsData.ConfigData;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (var i = 0; i < configs.Count; i++)
        {
            Assert.True(window.Renderer.TryGetTexture(configs[i].charUISprite!.Texture, out var tex), $"{configs[i].type} has a painted portrait");
            // Render textures are stored bottom-up: draw them flipped.
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(i % 8 * 96, i / 8 * 96, 96, 96), System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        Raylib.EndDrawing();
        var img = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(img, file);
        Raylib.UnloadImage(img);
        Assert.True(PngImage.Load(file).DistinctColours() > 300);
    }
}
