/*
 * Runs real game hosts to check how the scenery theme is chosen, stored, shown and batched. Most
 * tests start a host with a config text that lists the themes on offer, then drive DecorManager
 * and look at the planes and at the pieces hanging on the built segments. A change of theme is
 * followed by a rebuild before the scene is read again. The two helpers at the end turn the theme
 * data and the built track into names that can be compared.
 */
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Tests.Track;

/// <summary>
/// xUnit runs the classes of one collection one after another, so hosts of these classes are not
/// run side by side.
/// </summary>
[Collection("World")]
public sealed class DecorTests
{
    [Fact]
    public void The_theme_moves_on_after_the_last_level_of_each_world_and_wraps()
    {
        var host = TrackHost.Start(TrackHost.Text("availableDecor", "[1, 2]"));
        var decor = host.Get<DecorManager>();
        var themes = new List<DecorType>();
        // The check runs once per level because it is the call that moves the theme on. Water
        // holds for levels 1 to 7, City for 8 to 15, and at 16 the list of two wraps back to
        // Water.
        for (var level = 1; level <= 17; level++)
        {
            host.Get<PlayerManager>().PlayerLevel = level;
            decor.CheckNextDecor();
            themes.Add(decor.CurrentDecorType);
        }

        Assert.Equal(Enumerable.Repeat(DecorType.Water, 7).Concat(Enumerable.Repeat(DecorType.City, 8)).Concat([DecorType.Water, DecorType.Water]), themes);
        Assert.Equal((int)DecorType.Water, host.Services.Settings.GetInt(DecorManager.DecorTypeKey));
    }

    [Fact]
    public void The_next_build_shows_the_new_themes_plane_and_pieces()
    {
        var host = TrackHost.Start(TrackHost.Text("availableDecor", "[1, 2]"));
        var decor = host.Get<DecorManager>();
        Assert.True(decor.waterRoot!.ActiveSelf);
        Assert.False(decor.cityFogRoot!.ActiveSelf);
        // Read before the rebuild, which replaces the segments these names come from.
        var waterPieces = PieceNames(host.Get<LevelManager>());

        decor.ChangeDecor();
        TrackHost.Rebuild(host);

        Assert.False(decor.waterRoot.ActiveSelf);
        Assert.True(decor.cityFogRoot.ActiveSelf);
        var cityPieces = PieceNames(host.Get<LevelManager>());
        var water = NamesOf(decor, DecorType.Water);
        var city = NamesOf(decor, DecorType.City);
        // Assert.All passes on an empty list, so this makes sure the water check below has pieces
        // to look at.
        Assert.NotEmpty(waterPieces);
        Assert.All(waterPieces, n => Assert.Contains(n, water));
        Assert.All(cityPieces, n => Assert.Contains(n, city));
    }

    [Fact]
    public void No_theme_on_offer_shows_no_plane_and_leaves_the_spots_empty()
    {
        var host = TrackHost.Start(TrackHost.Text("availableDecor", "[]"));
        var decor = host.Get<DecorManager>();

        // An empty offer becomes a list holding None, so the list of themes still has an entry.
        Assert.Equal(new[] { DecorType.None }, decor.AvailableDecor);
        Assert.False(decor.waterRoot!.ActiveSelf);
        Assert.False(decor.cityFogRoot!.ActiveSelf);
        Assert.Empty(PieceNames(host.Get<LevelManager>()));
        Assert.Null(decor.GetDecorLinkBySize(DecorSizeType.DecorX2));
    }

    [Fact]
    public void A_stored_theme_no_longer_offered_is_replaced_by_the_first_one_at_start()
    {
        // Builds the host by hand because the stored theme must be in the settings before
        // DecorManager comes up and reads it. City is stored while the config offers just Water.
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0, ConfigJson = TrackHost.Text("availableDecor", "[1]") });
        host.Services.Settings.SetInt(DecorManager.DecorTypeKey, (int)DecorType.City);
        Assert.True(host.RunUntil(() => host.World.GetSingleton<DecorManager>() != null, 60));
        host.Step(2);

        Assert.Equal(DecorType.Water, host.Get<DecorManager>().CurrentDecorType);
    }

    [Fact]
    public void Each_segments_scenery_is_merged_into_one_batch()
    {
        var host = TrackHost.Start();
        var gen = host.Get<LevelManager>().CurrentGenerator!;
        var batched = 0;
        foreach (var seg in gen.Segments)
        {
            var holder = seg.Transform.Find(SegmentBuilder.DecorObjectName);
            // Segments without scenery are passed over here, and the count at the end limits how
            // many may be.
            if (holder == null) continue;
            var renderers = new List<MeshRenderer>();
            holder.GameObject.GetComponentsInChildren(renderers);
            // The source renderers may remain under the holder, but they must be switched off. The
            // one still enabled has to be the batch, or the scenery would be drawn twice.
            Assert.Single(renderers, r => r.Enabled);
            Assert.Equal(StaticBatch.BatchObjectName, renderers.Single(r => r.Enabled).GameObject.Name);
            batched++;
        }
        // At most three segments may lack a batch. Without this the test would pass if the loop
        // had skipped them all.
        Assert.True(batched >= gen.SegmentCount - 3);
    }

    [Fact]
    public void The_decor_plane_follows_the_camera_and_sinks_back_to_its_height()
    {
        var host = TrackHost.Start();
        var water = host.Get<DecorManager>().waterRoot!.Transform;
        var cam = host.Get<DecorManager>().CameraTransform!;
        water.Position = new System.Numerics.Vector3(0f, 5f, 0f);
        var rig = host.Get<GameCameraController>().Transform;
        // Moves the rig and not the camera itself, so the expected values below are taken from the
        // camera's position after the step.
        rig.Position = new System.Numerics.Vector3(40f, 0f, 80f);

        host.Step();
        var p = water.Position;
        // The share of the remaining distance covered in one step: a rate of 2 per second at 60
        // steps a second, or about 0.033. The height goes from 5 towards -2, so it falls by 7 *
        // 0.033 to about 4.77. After 600 more steps practically nothing of the gap is left.
        var t = 2f / 60f;
        Assert.Equal(cam.Position.X * t, p.X, 2);
        Assert.Equal(5f + (-2f - 5f) * t, p.Y, 3);
        host.Step(600);
        Assert.Equal(cam.Position.X, water.Position.X, 1);
        Assert.Equal(-2f, water.Position.Y, 2);
    }

    /// <summary>
    /// Instances carry the template's name with '(Clone)' added, so the suffix is put on here to
    /// match what PieceNames returns.
    /// </summary>
    private static HashSet<string> NamesOf(DecorManager decor, DecorType type) =>
        decor._decorData.Where(d => d.type == type).SelectMany(d => d.decorValues).SelectMany(v => v.decorLinks)
            .Select(l => l.Name + "(Clone)").ToHashSet();

    /// <summary>
    /// Spots without a piece are skipped, so an empty result means that no spot found was filled.
    /// Repeated names are kept.
    /// </summary>
    private static List<string> PieceNames(LevelManager lm)
    {
        var names = new List<string>();
        foreach (var seg in lm.CurrentGenerator!.Segments)
        {
            var spots = new List<DecorSpawner>();
            seg.GameObject.GetComponentsInChildren(spots);
            foreach (var s in spots)
                if (s.currentDecor != null) names.Add(s.currentDecor.Name);
        }
        return names;
    }
}
