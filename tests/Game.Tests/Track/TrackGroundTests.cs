using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Tests.Track;

[Collection("World")]
public sealed class TrackGroundTests
{
    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(10f, 3f, false)]
    [InlineData(10f, 4.5f, true)]
    [InlineData(26f, 0f, true)]
    [InlineData(40f, -2f, false)]
    public void Shadows_lie_on_the_deck_and_fall_to_the_water_past_its_edge_or_over_a_gap(float along, float side, bool water)
    {
        var host = TrackHost.Start(playerLevel: 4);
        var gap = LevelManager.Instance!.CurrentGenerator!.Segments.First(s => s.TemplateName == "JumperGap");
        var hint = 0;
        gap.SampleWorld(along, ref hint, out var centre, out var rotation);
        var point = centre + Vector3.Transform(Vector3.UnitX, rotation) * side + Vector3.UnitY * 1.5f;

        var ground = RenderScene.Of(host.World).GroundHeight!;

        Assert.Equal(water ? DecorManager.PlaneHeight : centre.Y, ground(point), 3);
    }
}
