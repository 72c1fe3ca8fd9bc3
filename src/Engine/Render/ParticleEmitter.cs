using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Render;

/// <summary>
/// A pooled particle effect: a fixed array of particles sized by <see cref="MaxParticles"/>,
/// so steady emission never allocates. Bursts on play, a rate while playing, lifetime, speed
/// within a cone, gravity, drag, and size and colour over life. Stepped by <see cref="RenderScene"/>.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderListItem
{
    private Particle[] _particles = Array.Empty<Particle>();
    private uint _rng = 1u;
    private float _emitDebt;
    private float _playTime;
    private RenderScene? _scene;

    // Seeds come from the emitter's own world, so every new world makes the same effects.
    protected internal override void Awake() => _rng = World.NextEmitterSeed();

    public int RenderListIndex { get; set; } = -1;

    // ---- authored ----

    /// <summary>Capacity of the pool; emission beyond it is dropped.</summary>
    /// <remarks>
    /// Setting it makes the pool, as the emitter is authored: most are built with their level and
    /// first play mid-run (hazards come into sight), where making it on that frame was garbage.
    /// </remarks>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = value;
            EnsurePool();
        }
    }

    private int _maxParticles = 64;

    /// <summary>Seconds the emitter keeps emitting at <see cref="Rate"/> after <see cref="Play"/>; with <see cref="Loop"/> it never stops.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public float LifetimeMin { get; set; } = 0.6f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 4f;

    /// <summary>Emission direction in the emitter's space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle of the emission cone in degrees; 180 emits in every direction.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>World acceleration (m/s²).</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public float SizeMin { get; set; } = 0.2f;
    public float SizeMax { get; set; } = 0.3f;

    /// <summary>Size multiplier at the end of life (size over life goes linearly from 1 to this).</summary>
    public float EndSize { get; set; } = 0f;

    /// <summary>Each particle starts with a colour between these two, then blends towards <see cref="EndColor"/>.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color StartColorAlt { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Maximum spin in degrees per second, either way.</summary>
    public float SpinSpeed { get; set; } = 180f;

    /// <summary>When set (and not empty), particles start on this surface instead of round the emitter.</summary>
    public IParticleSurface? Surface { get; set; }

    /// <summary>0..1: how much particles from a <see cref="Surface"/> leave along its facing rather than along <see cref="Direction"/>.</summary>
    public float SurfaceNormalBias { get; set; } = 0.35f;

    public ParticleSpace Space { get; set; } = ParticleSpace.World;
    public ParticleShape Shape { get; set; } = ParticleShape.Square;

    /// <summary>Additive particles glow; others blend normally.</summary>
    public bool Additive { get; set; }

    // ---- runtime ----

    public bool IsPlaying { get; private set; }
    public int AliveCount { get; private set; }
    public int Capacity => _particles.Length;

    /// <summary>The live particles, first <see cref="AliveCount"/> of them.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    public bool IsAlive => IsPlaying || AliveCount > 0;

    /// <summary>Emits the burst and starts the rate emission.</summary>
    public void Play()
    {
        EnsurePool();
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => AliveCount = 0;

    public void Emit(int count)
    {
        EnsurePool();
        var world = Transform.WorldMatrix;
        var rot = Transform.Rotation;
        for (var i = 0; i < count && AliveCount < _particles.Length; i++)
            Spawn(ref _particles[AliveCount++], world, rot);
    }

    /// <summary>Ages, moves and retires particles, and emits by rate. Called once per frame by the scene.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f) return;
        if (IsPlaying)
        {
            _playTime += dt;
            _emitDebt += Rate * dt;
            var n = (int)_emitDebt;
            _emitDebt -= n;
            if (n > 0) Emit(n);
            if (!Loop && _playTime >= Duration) IsPlaying = false;
        }
        var gravity = Space == ParticleSpace.World ? Gravity : Vector3.Transform(Gravity, Quaternion.Inverse(Transform.Rotation));
        var keep = MathF.Max(0f, 1f - Drag * dt);
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--AliveCount];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public float SizeAt(in Particle p) => p.StartSize * MathUtil.Lerp(1f, EndSize, p.Life01);

    public Color ColorAt(in Particle p) => Color.Lerp(p.StartColor, EndColor, p.Life01);

    protected internal override void OnEnable()
    {
        _scene = RenderScene.Of(World);
        _scene.Emitters.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        _scene?.Emitters.Remove(this);
        IsPlaying = false;
        AliveCount = 0;
    }

    private void EnsurePool()
    {
        var cap = Math.Clamp(MaxParticles, 1, 4096);
        if (_particles.Length != cap)
        {
            Array.Resize(ref _particles, cap);
            AliveCount = Math.Min(AliveCount, cap);
        }
    }

    private void Spawn(ref Particle p, in Matrix4x4 world, Quaternion rot)
    {
        var dir = ConeDirection();
        var offset = ShapeRadius > 0f ? InsideSphere() * ShapeRadius : Vector3.Zero;
        var speed = Range(SpeedMin, SpeedMax);
        if (Surface is { PointCount: > 0 } surface)
        {
            SpawnOnSurface(ref p, surface, world, rot, dir, speed);
        }
        else if (Space == ParticleSpace.World)
        {
            p.Position = Vector3.Transform(offset, world);
            p.Velocity = Vector3.Transform(dir, rot) * speed;
        }
        else
        {
            p.Position = offset;
            p.Velocity = dir * speed;
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.01f, Range(LifetimeMin, LifetimeMax));
        p.StartSize = Range(SizeMin, SizeMax);
        p.Rotation = Range(0f, 360f);
        p.Spin = Range(-SpinSpeed, SpinSpeed);
        p.StartColor = Color.Lerp(StartColor, StartColorAlt, Next01());
    }

    private void SpawnOnSurface(ref Particle p, IParticleSurface surface, in Matrix4x4 world, Quaternion rot, Vector3 dir, float speed)
    {
        var index = Math.Min(surface.PointCount - 1, (int)(Next01() * surface.PointCount));
        surface.GetPoint(index, out var at, out var normal);
        var heading = Vector3.Transform(dir, rot);
        var leave = Vector3.Lerp(heading, normal, MathUtil.Clamp01(SurfaceNormalBias));
        leave = leave.LengthSquared() > 1e-10f ? Vector3.Normalize(leave) : heading;
        if (Space == ParticleSpace.World)
        {
            p.Position = at;
            p.Velocity = leave * speed;
            return;
        }
        Matrix4x4.Invert(world, out var toLocal);
        p.Position = Vector3.Transform(at, toLocal);
        p.Velocity = Vector3.Transform(leave, Quaternion.Inverse(rot)) * speed;
    }

    private Vector3 ConeDirection()
    {
        var axis = Direction.LengthSquared() > 1e-10f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var maxAngle = MathUtil.ClampSafe(Spread, 0f, 180f) * MathUtil.Deg2Rad;
        // Uniform over the spherical cap: cos(theta) uniform in [cos(max), 1].
        var cosT = MathUtil.Lerp(1f, MathF.Cos(maxAngle), Next01());
        var sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        var phi = Next01() * MathF.Tau;
        var t1 = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var t2 = Vector3.Cross(axis, t1);
        return axis * cosT + (t1 * MathF.Cos(phi) + t2 * MathF.Sin(phi)) * sinT;
    }

    private Vector3 InsideSphere()
    {
        var d = new Vector3(Next01() * 2f - 1f, Next01() * 2f - 1f, Next01() * 2f - 1f);
        var l = d.Length();
        return l > 1f ? d / l : d;
    }

    private float Range(float a, float b) => MathUtil.Lerp(a, b, Next01());

    // Own xorshift: effects must not consume draws from the game's seeded random source.
    private float Next01()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
