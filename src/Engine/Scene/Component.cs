using ChimeraRun.Engine.Events;

namespace ChimeraRun.Engine.Scene;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Lifecycle:
/// Awake → OnEnable → Start → Update → LateUpdate → OnDisable → OnDestroy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<(Type Type, Delegate Handler)>? _listening;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal ComponentHooks Hooks;
    internal bool InUpdates;
    internal bool InLateUpdates;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.RefreshComponent(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>A scene-wide service of this component's own world; call it when waking and keep the result.</summary>
    protected T Require<T>() where T : class => World.Require<T>(this);

    public Tasks.TaskHandle StartTask(System.Collections.IEnumerator routine, string? kind = null) =>
        World.Tasks.Start(this, routine, kind);

    public void StopTask(string kind) => World.Tasks.Stop(this, kind);

    /// <summary>Listens to a world event for the rest of this component's life: the handler leaves when it is destroyed.</summary>
    public void Listen<T>(GameEventHandler<T> handler) where T : struct
    {
        World.Events.Subscribe(handler);
        (_listening ??= new()).Add((typeof(T), handler));
    }

    internal void StopListening()
    {
        if (_listening == null) return;
        foreach (var (type, handler) in _listening) World.Events.Remove(type, handler);
        _listening = null;
    }
}
