using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// How a wall breaks: the kind of piece, the size of one piece and the wall's size. Pieces are
/// laid in rows from the floor up, every other row shifted half a piece (running bond) when asked.
/// </summary>
public sealed class BrickLayout
{
    public required Template kind { get; init; }
    public Vector3 piece { get; init; } = new(0.9f, 0.42f, 0.5f);
    public float width { get; init; } = 3.6f;
    public float height { get; init; } = 3.4f;
    public bool bond { get; init; } = true;

    /// <summary>
    /// Borrows the pieces from the pool and stands them in the wall's shape at <paramref name="root"/>.
    /// They stay the pool's children, so clearing the wall's segment cannot destroy them before the
    /// wall hands them back.
    /// </summary>
    public void Fill(DebrisPool pool, Transform root, List<Brick> into)
    {
        var rows = Math.Max(1, (int)(height / piece.Y));
        for (var r = 0; r < rows; r++)
        {
            var shift = bond && r % 2 == 1 ? piece.X * 0.5f : 0f;
            for (var x = -width * 0.5f + piece.X * 0.5f - shift; x < width * 0.5f; x += piece.X)
            {
                // Half pieces at the row ends would stick out; the end of a shifted row keeps a gap instead.
                if (x - piece.X * 0.5f < -width * 0.5f - 0.01f || x + piece.X * 0.5f > width * 0.5f + 0.01f) continue;
                var brick = pool.Take(kind);
                if (brick == null) return;
                brick.Transform.Position = root.Position + Vector3.Transform(new Vector3(x, piece.Y * (r + 0.5f), 0f), root.Rotation);
                brick.Transform.Rotation = root.Rotation;
                into.Add(brick);
            }
        }
    }

    /// <summary>Hands every piece back to the pool.</summary>
    public void Empty(DebrisPool? pool, List<Brick> bricks)
    {
        if (pool != null)
            foreach (var b in bricks) pool.Return(kind, b);
        bricks.Clear();
    }
}
