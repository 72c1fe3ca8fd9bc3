using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// The authored settings of a particle effect as one value. Effects are written as presets and
/// varied with <c>with</c>; <see cref="ApplyTo"/> is the one place that copies them onto an
/// emitter. Unset values are those of a fresh <see cref="ParticleEmitter"/>.
/// </summary>
public sealed record EmitterPreset
{
    public int MaxParticles { get; init; } = 64;
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public bool PlayOnEnable { get; init; } = true;
    public float Rate { get; init; }
    public int Burst { get; init; }
    public (float Min, float Max) Lifetime { get; init; } = (0.6f, 1f);
    public (float Min, float Max) Speed { get; init; } = (2f, 4f);
    public Vector3 Direction { get; init; } = Vector3.UnitY;
    public float Spread { get; init; } = 30f;
    public float ShapeRadius { get; init; }
    public Vector3 Gravity { get; init; } = new(0, -9.81f, 0);
    public float Drag { get; init; }
    public (float Min, float Max) Size { get; init; } = (0.2f, 0.3f);
    public float EndSize { get; init; }
    public Color StartColor { get; init; } = Color.White;
    public Color StartColorAlt { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);
    public float SpinSpeed { get; init; } = 180f;
    public float SurfaceNormalBias { get; init; } = 0.35f;
    public ParticleSpace Space { get; init; } = ParticleSpace.World;
    public ParticleShape Shape { get; init; } = ParticleShape.Square;
    public bool Additive { get; init; }

    /// <summary>Adds an emitter with these settings to <paramref name="go"/>.</summary>
    public ParticleEmitter AddTo(GameObject go)
    {
        var e = go.AddComponent<ParticleEmitter>();
        ApplyTo(e);
        return e;
    }

    public void ApplyTo(ParticleEmitter e)
    {
        e.MaxParticles = MaxParticles;
        e.Duration = Duration;
        e.Loop = Loop;
        e.PlayOnEnable = PlayOnEnable;
        e.Rate = Rate;
        e.Burst = Burst;
        (e.LifetimeMin, e.LifetimeMax) = Lifetime;
        (e.SpeedMin, e.SpeedMax) = Speed;
        e.Direction = Direction;
        e.Spread = Spread;
        e.ShapeRadius = ShapeRadius;
        e.Gravity = Gravity;
        e.Drag = Drag;
        (e.SizeMin, e.SizeMax) = Size;
        e.EndSize = EndSize;
        e.StartColor = StartColor;
        e.StartColorAlt = StartColorAlt;
        e.EndColor = EndColor;
        e.SpinSpeed = SpinSpeed;
        e.SurfaceNormalBias = SurfaceNormalBias;
        e.Space = Space;
        e.Shape = Shape;
        e.Additive = Additive;
    }
}
