using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// A short effect that plays all its particle systems and goes back to its pool after
/// <see cref="lifeTime"/> seconds. The life timer ticks from the call itself, so an effect
/// with no life time is back in the pool before the call returns.
/// </summary>
public sealed class ParticlesPoolObject : BaseComponent
{
    public float lifeTime = 1f;
    public float currentTimer;
    private ParticleEmitter[]? _pSystems;
    private Action? _onComplete;
    private bool _living;

    /// <summary>Every particle system on the object and its children, inactive ones included, gathered on first use.</summary>
    public ParticleEmitter[] PSystems
    {
        get
        {
            if (_pSystems != null) return _pSystems;
            var found = new List<ParticleEmitter>();
            GameObject.GetComponentsInChildren(found, includeInactive: true);
            return _pSystems = found.ToArray();
        }
    }

    /// <summary>True while the life timer runs.</summary>
    public bool IsLiving => _living;

    public void OnCreateFromPool(Action? onComplete)
    {
        GameObject.SetActive(true);
        foreach (var ps in PSystems)
        {
            ps.Clear();
            ps.Play();
        }
        _living = false;
        _onComplete = null;
        if (!GameObject.ActiveInHierarchy)
        {
            onComplete?.Invoke();
            return;
        }
        _onComplete = onComplete;
        _living = true;
        currentTimer = 0f;
        Tick();
    }

    public void OnMoveToPool() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (_living) Tick();
    }

    /// <summary>A disabled effect forgets its timer; its completion is then never called.</summary>
    protected override void OnDisable()
    {
        _living = false;
        _onComplete = null;
    }

    private void Tick()
    {
        if (currentTimer < lifeTime)
        {
            currentTimer += World.Time.DeltaTime;
            return;
        }
        var done = _onComplete;
        _living = false;
        _onComplete = null;
        OnMoveToPool();
        done?.Invoke();
    }
}
