using System.Numerics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// Slides its object backwards along its parent's Z at <see cref="speed"/> and steps it on by one
/// <see cref="period"/> each time, so a pattern repeating at that spacing seems to run on for ever
/// (a conveyor's chevrons). It stays within half a period of where it was authored.
/// </summary>
public sealed class BeltScroll : BaseComponent
{
    public float speed = 3f;
    public float period = 1.8f;

    private float _offset;

    protected override void Update()
    {
        if (period <= 0f) return;
        _offset = (_offset + speed * World.Time.DeltaTime) % period;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, period * 0.5f - _offset);
    }
}
