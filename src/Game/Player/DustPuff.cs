using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Player;

/// <summary>A little puff of dust kicked up by a footstep; pooled by the step events, so running makes no garbage.</summary>
public sealed class DustPuff : BaseComponent, IPooledEffect
{
    private const float Life = 0.5f;

    public static readonly Template Template = new("DustPuff", go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnEnable = false;
        e.MaxParticles = 8;
        e.Space = ParticleSpace.World;
        e.SpeedMin = 0.4f;
        e.SpeedMax = 1.1f;
        e.Spread = 70f;
        e.Direction = Vector3.UnitY;
        e.Gravity = new Vector3(0, -0.5f, 0);
        e.LifetimeMin = 0.25f;
        e.LifetimeMax = 0.45f;
        e.SizeMin = 0.15f;
        e.SizeMax = 0.3f;
        e.EndSize = 1.8f;
        e.StartColor = Color.FromHex("#F4EFE6").WithAlpha(0.75f);
        e.StartColorAlt = Color.FromHex("#E2D8C8").WithAlpha(0.7f);
        e.EndColor = Color.White.WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
        go.AddComponent<DustPuff>();
    });

    private ParticleEmitter? _emitter;
    private Action? _done;
    private float _left;

    public void OnCreateFromPool(Action onComplete)
    {
        _done = onComplete;
        _left = Life;
        _emitter ??= GetComponent<ParticleEmitter>();
        _emitter?.Emit(5);
    }

    // A countdown rather than a timed task: a task per step would allocate while running.
    protected override void Update()
    {
        if (_done == null) return;
        _left -= World.Time.DeltaTime;
        if (_left > 0f) return;
        var done = _done;
        _done = null;
        done();
    }
}
