using ChimeraRun.Desktop.Tests.Window;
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
public sealed class MonsterGalleryLookTests(XvfbDisplay x)
{
    [Fact]
    public void Every_monster_stands_in_the_line_up_in_its_own_colours()
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery("monster-gallery.png");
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
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery("monster-portraits.png");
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

    [Fact]
    public void A_part_morphs_from_one_monster_into_another_in_the_new_monsters_tint()
    {
        InProcessDisplay.Use(x.Display);
        var dir = LookFiles.GalleryDir;
        var services = new EngineServices();
        var world = new World(services);
        var catalogue = CharacterCatalogue.Build();
        var cam = MonsterGallery.Build(world, catalogue, new[] { PlayerCharType.Default }, columns: 1);
        cam.Transform.Position = new System.Numerics.Vector3(0, 1.3f, 2.6f);
        cam.Transform.LookAt(new System.Numerics.Vector3(0, 0.65f, 0), System.Numerics.Vector3.UnitY);
        var cat = catalogue.Find(PlayerCharType.Cat)!;
        var body = MonsterBody.Find(world.Roots.First(r => r.Name == "GalleryDefault").Transform)!;
        foreach (var conv in body.Converters.Where(c => c.PartType is PartRootType.Head or PartRootType.ArmRight or PartRootType.Torso))
        {
            var part = cat.GetPart(conv.PartType)!;
            PartDresser.Dress(conv, conv.PartTo, part, part.partMesh, instant: false);
            conv.ConvertPart(cat.convertTinColor, 2f);
        }
        using var window = new GameWindow(540, 960, fullscreen: false, services.Log);
        var shots = new List<string>();
        var frame = 0;
        // The old part flaring and shrinking, the new one popping in, and the cat parts at rest.
        foreach (var at in new[] { 20, 70, 130 })
        {
            for (; frame < at; frame++)
            {
                world.Step(1f / 60f);
                window.Draw(world);
            }
            var file = Path.Combine(dir, $"monster-conversion-{at}.png");
            window.SaveScreenshot(file);
            shots.Add(file);
        }
        Assert.All(shots, f => Assert.True(PngImage.Load(f).DistinctColours() > 200));
        Assert.All(body.Converters.Where(c => c.PartType == PartRootType.Head), c => Assert.True(c.IsReadyToConvert));
    }
}
