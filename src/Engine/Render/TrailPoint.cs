using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>A sample of a trail: where the object was and when.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
