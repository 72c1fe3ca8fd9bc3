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

    private static readonly EmitterPreset Puff = new()
    {
        PlayOnEnable = false, MaxParticles = 8, Space = ParticleSpace.World,
        Lifetime = (0.25f, 0.45f), Speed = (0.4f, 1.1f), Spread = 70f, Direction = Vector3.UnitY, Gravity = new Vector3(0, -0.5f, 0),
        Size = (0.15f, 0.3f), EndSize = 1.8f,
        StartColor = Color.FromHex("#F4EFE6").WithAlpha(0.75f), StartColorAlt = Color.FromHex("#E2D8C8").WithAlpha(0.7f), EndColor = Color.White.WithAlpha(0f),
        Shape = ParticleShape.SoftDisc,
    };

    public static readonly Template Template = new("DustPuff", go =>
    {
        Puff.AddTo(go);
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
