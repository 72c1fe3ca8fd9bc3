/*
 * Checks that a character catalogue prepared in advance is reused until one game takes it, and
 * that no two games share one.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class CatalogueWarmupTests
{
    [Fact]
    public void A_prepared_catalogue_goes_to_one_game_only()
    {
        var world = new World(new EngineServices());
        var prepared = CharacterCatalogue.Prepare(world);

        // Preparing twice returns the waiting catalogue. The first Take hands it over and clears
        // it, so the second has to produce another.
        Assert.Same(prepared, CharacterCatalogue.Prepare(world));
        Assert.Same(prepared, CharacterCatalogue.Take(world));
        Assert.NotSame(prepared, CharacterCatalogue.Take(world));
    }

    [Fact]
    public void Two_games_in_a_row_each_get_a_catalogue_of_their_own()
    {
        var before = TrackHost.Start();
        var first = before.Get<UpgradeManager>().PartsData;
        var after = TrackHost.Start();

        Assert.NotSame(first, after.Get<UpgradeManager>().PartsData);
    }
}
