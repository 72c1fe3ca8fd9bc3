using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>The shared steps of breaking walls: finding the pieces around the impact, and pushes that never point down.</summary>
internal static class WallBreak
{
    /// <summary>Pieces within this of the impact fly; the rest fall where they stand.</summary>
    public const float BreakRadius = 2f;

    private static readonly List<Collider> Found = new();
    private static readonly List<Brick> Hits = new();

    /// <summary>The vector with its vertical part made positive, so pieces never fly into the floor.</summary>
    public static Vector3 Up(Vector3 v) => new(v.X, MathF.Abs(v.Y), v.Z);

    /// <summary>Unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they meet.</summary>
    public static Vector3 Away(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var l = d.Length();
        return l > 1e-5f ? d / l : Vector3.Zero;
    }

    /// <summary>
    /// Where the character's blow lands on the wall: its interaction point carried along the wall's
    /// axis onto the wall's plane, so the break is centred on the wall however deep its trigger is.
    /// </summary>
    public static Vector3 Impact(Transform wall, Vector3 interactPosition)
    {
        var n = wall.Forward;
        return interactPosition + n * Vector3.Dot(wall.Position - interactPosition, n);
    }

    /// <summary>The pieces of <paramref name="bricks"/> found within <see cref="BreakRadius"/> of <paramref name="centre"/> on <paramref name="layer"/>, not yet released.</summary>
    public static List<Brick> Near(World world, Vector3 centre, int layer, List<Brick> bricks)
    {
        Hits.Clear();
        Found.Clear();
        PhysicsSystem.Of(world).OverlapSphere(centre, BreakRadius, LayerMask.FromLayer(layer), Found);
        foreach (var c in Found)
        {
            var brick = c.GameObject.GetComponent<Brick>();
            if (brick != null && !brick.IsDroped && bricks.Contains(brick)) Hits.Add(brick);
        }
        Found.Clear();
        return Hits;
    }

    /// <summary>Every piece not yet released falls where it stands.</summary>
    public static void DropOthers(List<Brick> bricks)
    {
        foreach (var b in bricks)
            if (!b.IsDroped) b.Drop();
    }
}
