using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// Keeps wall pieces by kind and lends them to walls about to be broken, so smashing a wall
/// every few seconds costs no new bodies once the first walls of the game have been seen.
/// </summary>
public sealed class DebrisPool : Singleton<DebrisPool>
{
    private readonly Dictionary<Template, Stack<Brick>> _free = new();

    /// <summary>Where pooled pieces wait, out of reach of everything on the track.</summary>
    public static readonly System.Numerics.Vector3 Park = new(0f, -1000f, 0f);

    /// <summary>Pieces made up front, by kind: as many as the walls in sight at once need, so a run never makes any.</summary>
    public List<(Template kind, int count)> warmUp = WallPieces.WarmUp();

    /// <summary>Parked pieces stand apart, so the simulation never pairs them up.</summary>
    private const float ParkSpacing = 2f;

    private int _parked;

    protected override void OnAwake()
    {
        Transform.Position = Park;
        var matrix = Engine.Physics.PhysicsSystem.Of(World).Matrix;
        for (var layer = 0; layer < Engine.Physics.PhysicsLayers.Count; layer++) matrix.SetCollision(Brick.PassingLayer, layer, false);
    }

    protected override void Start()
    {
        foreach (var (kind, count) in warmUp)
        {
            var made = new List<Brick>(count);
            for (var i = 0; i < count; i++)
                if (Take(kind) is { } b) made.Add(b);
            foreach (var b in made) Return(kind, b);
        }
    }

    /// <summary>How many pieces the pool has made in all (for tests and the run report).</summary>
    public int CreatedCount { get; private set; }

    public int FreeCount(Template kind) => _free.TryGetValue(kind, out var s) ? s.Count : 0;

    /// <summary>A frozen piece of <paramref name="kind"/>, shown; it stays under the pool, where the caller places it.</summary>
    public Brick? Take(Template kind)
    {
        if (!_free.TryGetValue(kind, out var stack)) _free[kind] = stack = new Stack<Brick>();
        Brick? brick = null;
        while (stack.Count > 0 && brick == null)
        {
            var b = stack.Pop();
            if (!b.GameObject.IsDestroyed) brick = b;
        }
        if (brick == null)
        {
            brick = kind.Instantiate(World, Transform).GetComponent<Brick>();
            if (brick == null) return null;
            CreatedCount++;
        }
        brick.Freeze();
        brick.IsShown = true;
        return brick;
    }

    /// <summary>Takes a piece back: hidden and frozen, parked at the pool far below the track.</summary>
    public void Return(Template kind, Brick brick)
    {
        if (brick.GameObject.IsDestroyed) return;
        brick.Freeze();
        brick.Park();
        brick.Transform.SetLocalPositionAndRotation(new System.Numerics.Vector3(_parked++ % 64 * ParkSpacing, 0f, _parked / 64 * ParkSpacing), System.Numerics.Quaternion.Identity);
        if (!_free.TryGetValue(kind, out var stack)) _free[kind] = stack = new Stack<Brick>();
        stack.Push(brick);
    }
}
