using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Tests;

namespace ChimeraRun.Engine.Tests.Render;

/// <summary>
/// The camera's line test against a long merged mesh: its triangles are boxed in runs and the runs
/// in groups, and a line must still meet every triangle it crosses, in the first group or the last.
/// </summary>
[Collection("World")]
public sealed class RenderRayTests
{
    /// <summary>A row of separate unit tiles along x, one every 2 m: 600 tiles, 1 200 triangles, about 50 runs in 4 groups.</summary>
    private const int Tiles = 600;

    [Fact]
    public void A_line_meets_exactly_the_tiles_it_crosses_along_a_long_turned_and_moved_mesh()
    {
        var world = TestWorld.Create();
        var mesh = new Mesh("row");
        for (var k = 0; k < Tiles; k++)
        {
            var x = k * 2f;
            var first = mesh.Positions.Count;
            mesh.Positions.AddRange([new Vector3(x, 0, 0), new Vector3(x + 1, 0, 0), new Vector3(x + 1, 0, 1), new Vector3(x, 0, 1)]);
            mesh.Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        mesh.MarkChanged();
        var go = world.CreateObject("row");
        go.Transform.Position = new Vector3(5, 3, -2);
        go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;

        Vector3 World(float x, float z) => go.Transform.TransformPoint(new Vector3(x, 0, z));
        foreach (var tile in new[] { 0, 1, 191, 192, 385, 599 })
        {
            var middle = World(tile * 2f + 0.5f, 0.5f);
            Assert.True(RenderRay.Crosses(renderer, middle + Vector3.UnitY, middle - Vector3.UnitY), $"tile {tile} missed");
            // Through the gap after it, and short of it: no tile there.
            var gap = World(tile * 2f + 1.5f, 0.5f);
            Assert.False(RenderRay.Crosses(renderer, gap + Vector3.UnitY, gap - Vector3.UnitY), $"gap after tile {tile} hit");
            Assert.False(RenderRay.Crosses(renderer, middle + Vector3.UnitY, middle + Vector3.UnitY * 0.01f), $"line short of tile {tile} hit");
        }
        // Along the whole row, just above it: nothing; dipping through it from the first tile to the next to last (crossing at tile 299): a hit.
        Assert.False(RenderRay.Crosses(renderer, World(0, 0.5f) + Vector3.UnitY * 0.1f, World(Tiles * 2f, 0.5f) + Vector3.UnitY * 0.1f));
        Assert.True(RenderRay.Crosses(renderer, World(0.5f, 0.5f) + Vector3.UnitY * 0.1f, World(Tiles * 2f - 3.5f, 0.5f) - Vector3.UnitY * 0.1f));
    }
}
