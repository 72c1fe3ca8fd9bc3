using System.Numerics;

namespace ChimeraRun.Game.Player;

/// <summary>A point on a part's surface, in the space of the bone it rides, with the way the surface faces there.</summary>
public readonly record struct SurfacePoint(PartType Bone, Vector3 Position, Vector3 Normal);
