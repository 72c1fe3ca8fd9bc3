using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Physics;

/// <summary>
/// Which layers touch which: one symmetric table used for solid contacts, trigger contacts and
/// nothing else (queries filter by their own mask). Every pair collides until the game says otherwise.
/// </summary>
public sealed class LayerMatrix
{
    private readonly int[] _rows = new int[PhysicsLayers.Count];
    private readonly Log _log;

    /// <param name="log">The log of the world whose physics the table belongs to: unknown layer names go there.</param>
    public LayerMatrix(Log log)
    {
        _log = log;
        Reset();
    }

    public void Reset() => Array.Fill(_rows, -1);

    public bool Collides(int a, int b) =>
        !PhysicsLayers.IsValid(a) || !PhysicsLayers.IsValid(b) || (_rows[a] & (1 << b)) != 0;

    public void SetCollision(int a, int b, bool collide)
    {
        if (!PhysicsLayers.IsValid(a) || !PhysicsLayers.IsValid(b)) return;
        if (collide) { _rows[a] |= 1 << b; _rows[b] |= 1 << a; }
        else { _rows[a] &= ~(1 << b); _rows[b] &= ~(1 << a); }
    }

    /// <summary>By layer names; an unknown name is logged and the table is left alone.</summary>
    public void SetCollision(string a, string b, bool collide)
    {
        var la = PhysicsLayers.NameToLayer(a);
        var lb = PhysicsLayers.NameToLayer(b);
        if (la < 0 || lb < 0)
        {
            _log.Warning($"No layer named '{(la < 0 ? a : b)}'");
            return;
        }
        SetCollision(la, lb, collide);
    }

    /// <summary>The layers that layer <paramref name="layer"/> touches.</summary>
    public LayerMask MaskFor(int layer) => PhysicsLayers.IsValid(layer) ? new LayerMask(_rows[layer]) : LayerMask.All;
}
