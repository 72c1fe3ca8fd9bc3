using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Timing;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Engine.Scene;

/// <summary>
/// The loaded scene: its objects, the lists of components the frame loop steps,
/// the registry of scene-wide singletons, the engine services and the typed events. One world
/// is current at a time; everything the game keeps lives in its world, so a new one starts
/// clean.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _updates = new();
    private readonly List<Component> _lateUpdates = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly Dictionary<Type, object> _singletons = new();
    private readonly Dictionary<Type, object> _state = new();
    private readonly List<IFrameSystem> _systems = new();
    private bool _updatesDirty;
    private uint _emitterSeed = 0x9E3779B9u;

    /// <summary>
    /// Grows with every change to any transform's pose or parent in this world: a system that has
    /// caught up with it can skip scanning for moved things until it grows again.
    /// </summary>
    internal long PoseChanges;

    public World(EngineServices services)
    {
        Services = services;
        Tasks = new TaskRunner(this);
        Scenes = new SceneLoader(this);
        Tweens = new TweenSystem(this);
        services.Log.FrameSource = () => Time.FrameCount;
        AddSystem(services.Input);
        AddSystem(Tweens);
        Current = this;
    }

    /// <summary>The world the game is running in. Singletons resolve through it.</summary>
    public static World? Current { get; private set; }

    public EngineServices Services { get; }
    public GameClock Time { get; } = new();
    public TaskRunner Tasks { get; }
    public SceneLoader Scenes { get; }
    public TweenSystem Tweens { get; }

    /// <summary>This world's typed events; they die with the world, so a new one starts with no subscribers.</summary>
    public EventBus Events { get; } = new();
    public IReadOnlyList<GameObject> Roots => _roots;
    public int ObjectCount { get; private set; }

    public GameObject CreateObject(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(this, name);
        if (!active) go.SetActive(false);
        ObjectCount++;
        if (parent == null)
        {
            go.InRoots = true;
            _roots.Add(go);
            go.RefreshActive();
        }
        else
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        return go;
    }

    /// <summary>Destroys at the end of the frame, as the game expects (an object stays usable for the rest of the frame).</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || go.DestroyQueued) return;
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed) return;
        _componentDestroyQueue.Add(c);
    }

    /// <summary>Systems are engine-side steppers (physics, tweens) called at their place in the frame.</summary>
    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort((a, b) => a.Phase.CompareTo(b.Phase));
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Destroys every root object now and forgets the singletons: the scene is being replaced.</summary>
    public void UnloadAll()
    {
        FlushDestroys();
        Tweens.KillAll();
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].DestroyNow();
        _singletons.Clear();
        _pendingStart.Clear();
        Compact();
    }

    // ---- singletons ----

    public bool TryRegisterSingleton(Type type, object instance)
    {
        if (_singletons.ContainsKey(type)) return false;
        _singletons[type] = instance;
        return true;
    }

    public T? GetSingleton<T>() where T : class => _singletons.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>
    /// The service <typeparamref name="T"/> for a component of this world that cannot work without it.
    /// Missing, it throws <see cref="MissingServiceException"/> naming the component and the service.
    /// </summary>
    public T Require<T>(Component consumer) where T : class =>
        GetSingleton<T>() ?? throw new MissingServiceException(consumer, typeof(T));

    /// <summary>Every registered singleton, for tools that look across managers (run reports, debug views).</summary>
    public IEnumerable<object> Singletons => _singletons.Values;

    // ---- per-world state ----

    /// <summary>The next particle emitter's random seed: drawn in the order emitters wake, never zero.</summary>
    internal uint NextEmitterSeed() => (_emitterSeed += 0x6D2B79F5u) | 1u;

    /// <summary>Makes <paramref name="service"/> this world's T for as long as the world lives, across scene loads.</summary>
    public void Provide<T>(T service) where T : class => _state[typeof(T)] = service;

    /// <summary>
    /// Game state or a service of type T that lives as long as this world, across scene loads: the one
    /// <see cref="Provide{T}"/> gave, or else one made by
    /// <paramref name="create"/> on first use. A new world starts with none, so nothing is reset by hand.
    /// </summary>
    public T State<T>(Func<World, T> create) where T : class
    {
        if (_state.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        _state[typeof(T)] = made;
        return made;
    }

    // ---- frame ----

    /// <summary>
    /// One fixed simulation step: input → Update → timed tasks → tweens → physics and triggers →
    /// LateUpdate → end-of-frame tasks → deferred destroys. Drawing happens outside.
    /// </summary>
    public void Step(float dt)
    {
        Time.Advance(dt);
        Tasks.RunEndOfFrameLeftovers();
        RunSystems(FramePhase.Input);
        RunStarts();
        RunList(_updates, ComponentHooks.Update);
        Tasks.RunFrame();
        RunSystems(FramePhase.Tweens);
        RunSystems(FramePhase.Physics);
        RunList(_lateUpdates, ComponentHooks.LateUpdate);
        RunSystems(FramePhase.Late);
        Tasks.RunEndOfFrame();
        FlushDestroys();
        Compact();
        Scenes.ApplyPending();
    }

    private void RunSystems(FramePhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i].Phase == phase) _systems[i].Step(this);
    }

    private void RunStarts()
    {
        // Objects created by a Start get their own Start this frame too, before any Update sees them.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Destroyed || c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.Start());
        }
        _pendingStart.Clear();
    }

    private void RunList(List<Component> list, ComponentHooks hook)
    {
        // Index loop: components added during the loop run next frame (their Start has not run yet).
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.Destroyed || !c.EnabledCalled || !c.Started) continue;
            if (hook == ComponentHooks.Update) Guard(c, static x => x.Update());
            else Guard(c, static x => x.LateUpdate());
        }
    }

    /// <summary>A faulty component logs and the frame goes on: no exception may reach the player.</summary>
    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (MissingServiceException) when (Services.FailOnMissingService) { throw; }
        catch (Exception e) { Services.Log.Error($"Exception in {c.GetType().Name} on '{c.GameObject.Name}': {e}"); }
    }

    private void FlushDestroys()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            if (!c.Destroyed && !c.GameObject.IsDestroyed) c.GameObject.RemoveComponentNow(c);
        }
        _componentDestroyQueue.Clear();
        // Destroying can queue more destroys (OnDestroy handlers); loop by index to take them too.
        for (var i = 0; i < _destroyQueue.Count; i++) _destroyQueue[i].DestroyNow();
        _destroyQueue.Clear();
    }

    private void Compact()
    {
        if (!_updatesDirty) return;
        _updates.RemoveAll(static c => { var drop = c.Destroyed || !c.EnabledCalled; if (drop) c.InUpdates = false; return drop; });
        _lateUpdates.RemoveAll(static c => { var drop = c.Destroyed || !c.EnabledCalled; if (drop) c.InLateUpdates = false; return drop; });
        _updatesDirty = false;
    }

    // ---- lifecycle plumbing used by GameObject ----

    internal static bool IsLive(GameObject root) => !root.IsDestroyed && root.Transform.Parent == null;

    internal void OnRootChanged(GameObject go)
    {
        if (go.Transform.Parent == null) { if (!go.InRoots) { go.InRoots = true; _roots.Add(go); } }
        else if (go.InRoots) { go.InRoots = false; _roots.Remove(go); }
    }

    internal void OnObjectDestroyed(GameObject go)
    {
        if (go.InRoots) { go.InRoots = false; _roots.Remove(go); }
        ObjectCount--;
    }

    internal void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, static x => x.Awake());
            if (c.Destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.EnabledCalled) return;
        c.EnabledCalled = true;
        Guard(c, static x => x.OnEnable());
        if (!c.Started) _pendingStart.Add(c);
        if ((c.Hooks & ComponentHooks.Update) != 0 && !c.InUpdates) { c.InUpdates = true; _updates.Add(c); }
        if ((c.Hooks & ComponentHooks.LateUpdate) != 0 && !c.InLateUpdates) { c.InLateUpdates = true; _lateUpdates.Add(c); }
    }

    internal void Deactivate(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Tasks.StopAll(c);
        Guard(c, static x => x.OnDisable());
        _updatesDirty = true;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        Deactivate(c);
        c.Destroyed = true;
        Tasks.StopAll(c);
        if (c.Awoken) Guard(c, static x => x.OnDestroy());
        c.StopListening();
        _updatesDirty = true;
    }
}
