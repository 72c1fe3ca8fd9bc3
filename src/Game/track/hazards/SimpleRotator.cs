using System.Numerics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>Turns its object about the world's up axis, <see cref="speed"/> degrees a second (pick-ups, fans, signs).</summary>
public sealed class SimpleRotator : BaseComponent
{
    public float speed = 10f;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * World.Time.DeltaTime * (MathF.PI / 180f));
        Transform.Rotation = turn * Transform.Rotation;
    }
}
