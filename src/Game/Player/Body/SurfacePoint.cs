using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Body;

/// <summary>A point on a part's surface, in the space of the bone it rides, with the way the surface faces there.</summary>
public readonly record struct SurfacePoint(PartType Bone, Vector3 Position, Vector3 Normal);
