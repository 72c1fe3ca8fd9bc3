/*
 * Keeps bone names apart from the transforms found for them, so the same limb can be looked up
 * again on another skeleton.
 */
using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>A two-bone chain (upper, lower, end) and its goal.</summary>
internal sealed class IkLimb
{
    public string? UpperName;
    public string? LowerName;
    public string? EndName;
    public Transform? Upper;
    public Transform? Lower;
    public Transform? End;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public float PositionWeight;
    public float RotationWeight;

    public bool Resolved => Upper != null && Lower != null && End != null;

    /// <summary>
    /// A null or unknown name leaves that bone null, replacing any earlier transform, so Resolved
    /// then turns false.
    /// </summary>
    public void Resolve(Skeleton s)
    {
        Upper = UpperName == null ? null : s.Find(UpperName);
        Lower = LowerName == null ? null : s.Find(LowerName);
        End = EndName == null ? null : s.Find(EndName);
    }
}
