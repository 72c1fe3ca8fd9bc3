/*
 * Photographs monsters standing still, as painted portraits and part-way through a change of one
 * body part. The line-up and the blend strip build their own world through MonsterGallery, while
 * the portraits and the door change run a whole GameHost. Pictures are read back while the window
 * is open, then reloaded with PngImage where pixels are checked. The checks count colours or
 * changed pixels, so they catch an empty or frozen picture and leave the looks to a person.
 */
using ChimeraRun.Desktop.Tests.Window;
using ChimeraRun.Desktop.Window;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using Raylib_cs;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Desktop.Tests.Player;

/// <summary>
/// Draws every monster side by side in a real window on the collection's Xvfb and saves the
/// picture as monster-gallery.png in GALLERY_DIR (or the temp folder), for looking at.
/// </summary>
[Collection("Window")]
public sealed class MonsterGalleryLookTests(XvfbDisplay x)
{
    [Theory]
    [InlineData(MonsterLook.Own, "monster-gallery.png")]
    [InlineData(MonsterLook.Alternative, "monster-gallery-alt.png")]
    public void Every_monster_stands_in_the_line_up_in_its_own_colours(MonsterLook look, string name)
    {
        InProcessDisplay.Use(x.Display);
        var file = LookFiles.Gallery(name);
        var services = new EngineServices();
        var world = new World(services);
        var catalogue = CharacterCatalogue.Build();
        // Dummy is added by hand to the playable types.
        var types = CharacterCatalogue.Playable().Append(PlayerCharType.Dummy).ToList();
        MonsterGallery.Build(world, catalogue, types, columns: 5, look);

        using (var window = new GameWindow(576, 1024, fullscreen: false, services.Log))
        {
            // A few frames are stepped and drawn before the capture.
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
        // Room for 8 by 5 portraits of 96 pixels, 768 by 480 in all; more than 40 configs would
        // run off the lower edge.
        using var window = new GameWindow(8 * 96, 5 * 96, fullscreen: false, host.Services.Log);
        Assert.True(host.RunUntil(() => host.World.GetSingleton<PortraitStudio>() != null, 300));
        // Stops as soon as nothing is pending, or after 300 frames; the assertion below tells the
        // two apart.
        for (var i = 0; i < 300 && host.World.GetSingleton<PortraitStudio>()!.Pending > 0; i++)
        {
            host.Step();
            window.Draw(host.World);
        }
        Assert.Equal(0, host.World.GetSingleton<PortraitStudio>()!.Pending);

        var configs = host.World.GetSingleton<UpgradeManager>()!.PartsData.ConfigData;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Portraits fill the window row by row: config 10 goes to x 192, y 96.
        for (var i = 0; i < configs.Count; i++)
        {
            // The painted texture is looked up in this window's renderer, so the window must stay
            // open until the sheet has been drawn.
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

    /// <summary>Six part changes, each seen at 0, 25, 50, 75 and 100 % of its blend: one row a change.</summary>
    private static readonly (PartRootType slot, PlayerCharType from, PlayerCharType to)[] Conversions =
    {
        (PartRootType.Head, PlayerCharType.Default, PlayerCharType.Cat),
        (PartRootType.Torso, PlayerCharType.Huga, PlayerCharType.Crab),
        (PartRootType.ArmRight, PlayerCharType.Reptiloid, PlayerCharType.Crab),
        (PartRootType.Head, PlayerCharType.Owl, PlayerCharType.Pumpkin),
        (PartRootType.LegLeft, PlayerCharType.Yeti, PlayerCharType.Spider),
        (PartRootType.ArmLeft, PlayerCharType.FireElemental, PlayerCharType.Mummy),
    };

    [Fact]
    public void A_part_blends_from_one_monster_into_another_over_its_conversion()
    {
        InProcessDisplay.Use(x.Display);
        const int cellW = 270, cellH = 360;
        var world = new World(new EngineServices());
        var catalogue = CharacterCatalogue.Build();
        // One gallery monster for each change, in the same order, because the roots found below
        // are matched to Conversions by index.
        var types = Conversions.Select(c => c.from).ToList();
        var cam = MonsterGallery.Build(world, catalogue, types, columns: types.Count);
        var roots = world.Roots.Where(r => r.Name.StartsWith("Gallery", StringComparison.Ordinal) && r.Name != "GalleryCamera").ToList();
        var converters = new List<PartConverter>();
        for (var i = 0; i < Conversions.Length; i++)
        {
            var (slot, _, to) = Conversions[i];
            // Spread 6 apart so that the camera, 2.4 in front of one monster, does not catch its
            // neighbours.
            roots[i].Transform.Position = new System.Numerics.Vector3(i * 6f, 0, 0);
            // Turns the changing part towards the camera: right arm one way, left arm and left leg
            // the other, head and torso slightly.
            roots[i].Transform.LocalEulerAngles = new System.Numerics.Vector3(0, slot switch { PartRootType.ArmRight => -40f, PartRootType.ArmLeft or PartRootType.LegLeft => 40f, _ => 20f }, 0);
            var body = MonsterBody.Find(roots[i].Transform)!;
            var conv = body.Converters.First(c => c.PartType == slot);
            var part = catalogue.Find(to)!.GetPart(slot)!;
            // Loads the new part into the converter's PartTo side without switching to it; the
            // blend itself starts with ConvertPart below.
            PartDresser.Dress(conv, conv.PartTo, part, part.partMesh, instant: false);
            converters.Add(conv);
        }
        // An image in main memory, which needs no window, so it can be made before the window
        // opens and exported after it closes.
        var strip = Raylib.GenImageColor(cellW * 5, cellH * Conversions.Length, Raylib_cs.Color.Black);
        using (var window = new GameWindow(540, 960, fullscreen: false, world.Services.Log))
        {
            for (var f = 0; f < 3; f++) { world.Step(1f / 60f); window.Draw(world); }
            // The blends all start together after the warm-up frames, so one column shows the same
            // moment in every row.
            foreach (var (conv, i) in converters.Select((c, i) => (c, i)))
                conv.ConvertPart(catalogue.Find(Conversions[i].to)!.convertTinColor, 2f);
            for (var column = 0; column < 5; column++)
            {
                // 2 s blends: a quarter is 30 frames; the last column is the part at rest after the blend.
                var frames = column == 4 ? 32 : column == 0 ? 0 : 30;
                // Running totals are 0, 30, 60, 90 and 122 frames. The last is just over the 120
                // of a 2 s blend, so the part has come to rest.
                for (var f = 0; f < frames; f++) world.Step(1f / 60f);
                for (var row = 0; row < Conversions.Length; row++)
                {
                    var at = roots[row].Transform.Position;
                    cam.Transform.Position = at + new System.Numerics.Vector3(0, 0.8f, 2.4f);
                    cam.Transform.LookAt(at + new System.Numerics.Vector3(0, 0.62f, 0), System.Numerics.Vector3.UnitY);
                    // Drawn without a step: only the camera moves between rows, and the blends
                    // stand still.
                    window.Draw(world);
                    var shot = Raylib.LoadImageFromScreen();
                    // Cuts 120 pixels off the top and bottom of the 540 by 960 frame. The 540 by
                    // 720 left has the shape of a cell and halves to 270 by 360 undistorted.
                    Raylib.ImageCrop(ref shot, new Rectangle(0, 120, 540, 720));
                    Raylib.ImageResize(ref shot, cellW, cellH);
                    Raylib.ImageDraw(ref strip, shot, new Rectangle(0, 0, cellW, cellH), new Rectangle(column * cellW, row * cellH, cellW, cellH), Raylib_cs.Color.White);
                    Raylib.UnloadImage(shot);
                }
                // The last column is left out here because its blend is over; IsReadyToConvert is
                // checked for it below.
                if (column < 4) Assert.All(converters, c => Assert.InRange(c.BlendProgress, column * 0.25f - 0.01f, column * 0.25f + 0.01f));
            }
        }
        var file = LookFiles.Gallery("part-conversion.png");
        // Raylib's export does not create a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Raylib.ExportImage(strip, file);
        Raylib.UnloadImage(strip);

        Assert.All(converters, c => Assert.True(c.IsReadyToConvert));
        var img = PngImage.Load(file);
        // Compares each cell with the one on its left, so a blend that stalls or jumps straight to
        // its end fails at that step.
        for (var row = 0; row < Conversions.Length; row++)
            for (var column = 1; column < 5; column++)
                Assert.True(Differs(img, (column - 1) * cellW, column * cellW, row * cellH, cellW, cellH),
                    $"{Conversions[row]}: no change between {(column - 1) * 25} % and {column * 25} %");
    }

    [Fact]
    public void A_door_change_mid_run_blends_on_the_runner()
    {
        InProcessDisplay.Use(x.Display);
        var data = Directory.CreateTempSubdirectory("door-blend").FullName;
        var host = new GameHost(new GameOptions { Autoplay = true, Seed = 7, KitStartupSeconds = 0, DataDir = data });
        PartConverter? blending = null;
        // Autoplay runs undrawn until some part is at least 45 % blended, for at most 5400 steps.
        // The null-conditional chain lets the condition be asked before the player or the
        // character exists.
        var found = host.RunUntil(() =>
        {
            blending = host.World.GetSingleton<PlayerController>()?.CurrentCharacter?.PlayersPartsConverters.FirstOrDefault(c => !c.IsReadyToConvert);
            return blending is { BlendProgress: >= 0.45f };
        }, 60 * 90);
        Assert.True(found, "no door changed a part within 90 s of play");
        // Opened only once the moment is found; a single draw with no further step shows the blend
        // as it was caught.
        using (var window = new GameWindow(540, 960, fullscreen: false, host.Services.Log))
        {
            window.Draw(host.World);
            window.SaveScreenshot(LookFiles.Gallery("part-conversion-run.png"));
        }
        Assert.Equal(0, host.Services.Log.ErrorCount);
    }

    /// <summary>Whether two cells of the strip differ in enough pixels to show the part changing.</summary>
    private static bool Differs(PngImage img, int xa, int xb, int y0, int w, int h)
    {
        // Looks at every second pixel both ways, 24300 samples for a 270 by 360 cell. More than
        // 150 must differ, which lets slight noise pass as no change.
        var changed = 0;
        for (var y = y0; y < y0 + h; y += 2)
            for (var x = 0; x < w; x += 2)
            {
                var a = img.Pixel(xa + x, y);
                var b = img.Pixel(xb + x, y);
                // Channel differences are summed: 20 in each channel makes 60 and does not count,
                // 61 does.
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
            }
        return changed > 150;
    }
}
