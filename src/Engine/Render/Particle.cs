using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>One live particle. Positions are in world space, or in the emitter's space for local emitters.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float Spin;
    public Color StartColor;

    public readonly float Life01 => Lifetime > 0f ? MathF.Min(1f, Age / Lifetime) : 1f;
}
