/*
 * Checks how PresetManager picks a colour preset for a build and where the colours go: the skybox
 * material, the RenderSettings of the world, the water and the city floor. Most tests start a
 * host, whose first level is then already built, and call TrackHost.Rebuild to have a preset
 * chosen again. The last one calls the hair and skin colouring directly, as that depends on the
 * chosen indices and not on a build.
 */
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class PresetTests
{
    [Fact]
    public void Every_build_takes_a_new_preset_and_applies_it_to_sky_fog_and_settings()
    {
        var host = TrackHost.Start();
        var presets = host.Get<PresetManager>();
        var settings = RenderSettings.Of(host.World);
        var previous = presets.currentColors;
        for (var i = 0; i < 6; i++)
        {
            // Each build is compared with the one just before it, so a preset may return later but
            // not twice running.
            TrackHost.Rebuild(host);
            var now = presets.currentColors!;
            Assert.NotSame(previous, now);
            Assert.Equal(now.top, presets.skyboxMaterial!.GetColor(PresetManager.TopColorProperty));
            Assert.Equal(now.bottom, presets.skyboxMaterial.GetColor(PresetManager.BottomColorProperty));
            Assert.Equal((now.top, now.bottom, now.fogColor), (settings.SkyTop, settings.SkyHorizon, settings.FogColor));
            previous = now;
        }
    }

    [Fact]
    public void With_one_preset_the_first_build_applies_it_and_later_builds_change_nothing()
    {
        var host = TrackHost.Start();
        var presets = host.Get<PresetManager>();
        var only = presets.currentColors!;
        // The one preset left is the one already in use, so the next build has nothing else to
        // change to.
        presets._presetColors = [only];
        // Black serves as a marker: if the build applied the preset again, the fog colour would be
        // overwritten.
        RenderSettings.Of(host.World).FogColor = Color.Black;

        TrackHost.Rebuild(host);

        Assert.Same(only, presets.currentColors);
        Assert.Equal(Color.Black, RenderSettings.Of(host.World).FogColor);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_water_takes_the_preset_colours_only_when_switched_on(int waterColorOn, bool takesPreset)
    {
        var host = TrackHost.Start(TrackHost.Number("waterColorOn", waterColorOn));
        var water = host.Get<PresetManager>().waterMaterial!;
        // With the switch off this colour has to survive the rebuild. With it on, the first build
        // has already run, so the check goes against the preset current after the rebuild.
        var authored = water.Color;
        TrackHost.Rebuild(host);
        var preset = host.Get<PresetManager>().currentColors!;

        Assert.Equal(takesPreset ? preset.waterColor : authored, water.Color);
        Assert.Equal(takesPreset, water.GetColor(PresetManager.ShadowColorProperty) == preset.waterShadowColor);
    }

    [Fact]
    public void The_city_floor_takes_the_sky_bottom_colour()
    {
        // Text writes the list as a JSON string, so the field holds the characters [2] and not an
        // array.
        var host = TrackHost.Start(TrackHost.Text("availableDecor", "[2]"));
        TrackHost.Rebuild(host);
        Assert.Equal(host.Get<PresetManager>().currentColors!.bottom, host.Get<DecorManager>().cityFog!.Color);
    }

    [Fact]
    public void Hair_and_skin_take_the_chosen_colours_clamped_to_their_lists()
    {
        var host = TrackHost.Start();
        var upgrades = host.Get<ChimeraRun.Game.Progress.UpgradeManager>();
        var presets = host.Get<PresetManager>();
        // Both indices lie outside their lists on purpose: 99 has to end at the last hair colour
        // and -3 at skin colour 0.
        upgrades.HairColorIndex = 99;
        upgrades.SkinColorIndex = -3;

        presets.SetHairAndSkinColors();

        Assert.Equal(upgrades.HairColors[^1].color, presets._hairColor!.Color);
        var skin = upgrades.SkinColors[0];
        Assert.Equal((skin.color, skin.hightLightColor, skin.shadowColor),
            (presets._skinColor!.Color, presets._skinColor.GetColor(PresetManager.HighlightColorProperty), presets._skinColor.GetColor(PresetManager.ShadowColorProperty)));
    }
}
