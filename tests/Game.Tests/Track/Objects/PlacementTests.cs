/*
 * Checks what a built level has put at its placement points. Both tests start an ObjectsScene,
 * take the generator of the current level and gather the PlacementPoint components under its
 * segments. They then compare the objects found below a point with the Entry that asked for them.
 * The first test looks at presence and the finish trigger, the second at the geometry of loot rows
 * and the queueing of enemy packs.
 */
using System.Numerics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Placement;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class PlacementTests
{
    [Fact]
    public void Every_marked_place_of_a_level_gets_its_placers_and_the_finish_line_its_trigger()
    {
        var scene = ObjectsScene.Start();
        var generator = scene.Host.Get<LevelManager>().CurrentGenerator!;
        var points = new List<PlacementPoint>();
        foreach (var s in generator.Segments) s.GameObject.GetComponentsInChildren(points);

        Assert.NotEmpty(points);
        Assert.All(points, p => Assert.True(p.Transform.ChildCount >= 1, $"{p.GameObject.Name} was left empty"));
        // Assert.Single fails on no match as well as on two, so this also pins the number of
        // finish lines at one.
        var finish = Assert.Single(points, p => p.Kind == PlacementKind.FinishLine);
        Assert.NotNull(finish.GameObject.GetComponentInChildren<TriggerListenerLevelFinish>());
        Assert.Empty(TrackHost.Problems(scene.Host));
    }

    [Fact]
    public void A_row_follows_the_centre_line_at_its_spacing_and_a_pack_starts_behind_a_queue()
    {
        var scene = ObjectsScene.Start();
        var generator = scene.Host.Get<LevelManager>().CurrentGenerator!;
        var points = new List<PlacementPoint>();
        foreach (var s in generator.Segments) s.GameObject.GetComponentsInChildren(points);

        // At least three items give two gaps to measure. A row on a bend is preferred, because
        // there the side offset and the curve could go wrong; rows[0] is the fallback and throws
        // if the level has no such row.
        var rows = points.Where(p => p.Kind == PlacementKind.PowerFood && p.Entry.Count >= 3).ToList();
        var row = rows.FirstOrDefault(p => p.Segment.TemplateName.Contains("Bend")) ?? rows[0];
        var placers = new List<LootPowerPlacer>();
        row.GameObject.GetComponentsInChildren(placers);
        Assert.Equal(row.Entry.Count, placers.Count);
        for (var i = 1; i < placers.Count; i++)
        {
            var gap = Vector3.Distance(placers[i].Transform.Position, placers[i - 1].Transform.Position);
            // The gap is a straight chord, which on a bend is shorter than the same way along the
            // curve, so the lower bound is looser. A spacing of 2 accepts 1.8 to 2.02.
            Assert.InRange(gap, row.Entry.Spacing * 0.9f, row.Entry.Spacing * 1.01f);
        }
        // Each item keeps the place's side offset, on bends too.
        foreach (var p in placers)
        {
            // The line is projected onto in segment space, hence the inverse transform. The result
            // is a squared distance without a side, so its root is compared with the absolute
            // Lateral.
            row.Segment.Line.Project(row.Segment.Transform.InverseTransformPoint(p.Transform.Position), out var gapSquared);
            Assert.Equal(MathF.Abs(row.Entry.Lateral), MathF.Sqrt(gapSquared), 1);
        }

        foreach (var pack in points.Where(p => p.Kind == PlacementKind.EnemyPack && p.Entry.Count > 1))
        {
            var queue = pack.GameObject.GetComponent<ObstaclePlacerQueued>();
            Assert.NotNull(queue);
            Assert.All(queue!._obstaclesList, o => Assert.True(o.QueuedObstacle && o._currentObject != null));
        }
    }
}
