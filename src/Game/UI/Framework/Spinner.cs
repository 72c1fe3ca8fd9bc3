using System.Numerics;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Turns its element steadily (a loading ring), in real time so it spins in a paused game too.</summary>
public sealed class Spinner : BaseComponent
{
    /// <summary>Degrees per second; positive turns clockwise on screen.</summary>
    public float speed = 360f;

    private float _angle;

    protected override void Update()
    {
        _angle = (_angle + speed * World.Time.UnscaledDeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_angle * MathF.PI / 180f);
    }
}
