using System.Numerics;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>An obstacle whose body or item flies off once hit and then knocks into the obstacles it meets.</summary>
public interface IFlyingBody
{
    /// <summary>The speed with which its flying body or item hits other obstacles.</summary>
    Vector3 MaxVelocity { get; }
}
