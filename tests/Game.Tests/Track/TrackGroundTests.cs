/*
 * Checks what lies beneath a point of the track, once through the GroundHeight function that
 * shadows use and once through physics with a falling box. Points are given as a distance along a
 * segment and a step to the side, and SampleWorld turns them into world positions. Two tests use
 * the JumperGap segment of player level 4, which has deck, edge and hole in one piece.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class TrackGroundTests
{
    /// <summary>
    /// At 10 units along, the deck reaches past 3 units to the side and ends before 4.5. At 26 the
    /// hole is open, and at 40 the deck is back.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(10f, 3f, false)]
    [InlineData(10f, 4.5f, true)]
    [InlineData(26f, 0f, true)]
    [InlineData(40f, -2f, false)]
    public void Shadows_lie_on_the_deck_and_fall_to_the_water_past_its_edge_or_over_a_gap(float along, float side, bool water)
    {
        var host = TrackHost.Start(playerLevel: 4);
        var gap = host.Get<LevelManager>().CurrentGenerator!.Segments.First(s => s.TemplateName == "JumperGap");
        var hint = 0;
        gap.SampleWorld(along, ref hint, out var centre, out var rotation);
        // The segment's rotation turns the X axis into the sideways direction there. The point
        // hangs 1.5 above the deck, so the function has to look downwards.
        var point = centre + Vector3.Transform(Vector3.UnitX, rotation) * side + Vector3.UnitY * 1.5f;

        var ground = RenderScene.Of(host.World).GroundHeight!;

        Assert.Equal(water ? DecorManager.PlaneHeight : centre.Y, ground(point), 3);
    }

    [Fact]
    public void A_new_track_replaces_the_old_one_under_the_shadows()
    {
        var host = TrackHost.Start();
        var ground = RenderScene.Of(host.World).GroundHeight!;
        var old = host.Get<LevelManager>().CurrentGenerator!.Segments[^1];
        var hint = 0;
        old.SampleWorld(old.Length * 0.5f, ref hint, out var oldPoint, out _);
        Assert.Equal(oldPoint.Y, ground(oldPoint + Vector3.UnitY), 3);

        host.Get<ChimeraRun.Game.Progress.PlayerManager>().PlayerLevel = 4;
        TrackHost.Rebuild(host);
        var gen = host.Get<LevelManager>().CurrentGenerator!;
        var onNew = gen.Segments[^1];
        // The hint was left over from sampling the old segment, so it starts from 0 again for the
        // new one.
        hint = 0;
        onNew.SampleWorld(onNew.Length * 0.5f, ref hint, out var newPoint, out _);

        // This is the function fetched before the rebuild, so it has to look up the current track
        // on each call and not hold on to the old one.
        Assert.Equal(newPoint.Y, ground(newPoint + Vector3.UnitY), 3);
    }

    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(10f, 3f, false)]
    [InlineData(26f, 0f, true)]
    [InlineData(40f, -2f, false)]
    public void A_dropped_piece_lands_on_the_deck_and_falls_through_a_gap(float along, float side, bool fallsThrough)
    {
        var host = TrackHost.Start(playerLevel: 4);
        var gap = host.Get<LevelManager>().CurrentGenerator!.Segments.First(s => s.TemplateName == "JumperGap");
        var hint = 0;
        gap.SampleWorld(along, ref hint, out var centre, out var rotation);
        var piece = host.World.CreateObject("Piece");
        piece.Layer = PhysicsLayers.Debris;
        piece.Transform.Position = centre + Vector3.Transform(Vector3.UnitX, rotation) * side + Vector3.UnitY * 2f;
        // The box is 0.5 high, so at rest its centre lies about 0.25 above the deck, inside the
        // accepted 0.1 to 0.5.
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        piece.AddComponent<Rigidbody>().Mass = 1f;

        host.Step(120);

        var y = piece.Transform.Position.Y;
        // Three units below the deck is far more than settling could explain, so the piece must
        // have gone through the hole.
        if (fallsThrough) Assert.True(y < centre.Y - 3f, $"the piece rests at {y} over the gap");
        else Assert.InRange(y, centre.Y + 0.1f, centre.Y + 0.5f);
    }
}
