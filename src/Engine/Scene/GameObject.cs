/*
 * Owns a node's components and turns changes of its own flag, its parent or its lifetime into
 * component callbacks. World creates the object; AddComponent, SetActive and re-parenting then
 * lead to World.Activate or World.Deactivate, which run the callbacks. The cached
 * active-in-hierarchy flag is the object's own flag combined with its parent's, so a change is
 * passed down the tree through RefreshActive. World queues destruction and later calls DestroyNow,
 * which takes the subtree apart.
 */
namespace ChimeraRun.Engine.Scene;

/// <summary>A node of the scene: a name, a layer, a transform, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public World World { get; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set by World.Destroy so that repeated requests queue the object once.
    /// </summary>
    internal bool DestroyQueued;
    /// <summary>
    /// Mirrors membership of the world's root list, sparing a search before adding or removing.
    /// </summary>
    internal bool InRoots;
    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // The owner and hooks must be set before activation, which reads both. On an inactive
        // object, Awake waits until RefreshActive turns the object on.
        c.GameObject = this;
        c.Hooks = ComponentHookCache.For(c.GetType());
        _components.Add(c);
        if (_activeInHierarchy) World.Activate(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, as nothing below it can be
        // active.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a foreach over the read-only list boxes its enumerator, garbage at every node of a walk.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var hit = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, parents before their children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) results.Add(t);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and, unlike the child searches, does not skip inactive objects.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var hit = t.GameObject.GetComponent<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void OnParentChanged()
    {
        // The root list is corrected first, so callbacks run by RefreshActive see the new
        // hierarchy.
        World.OnRootChanged(this);
        RefreshActive();
    }

    /// <summary>Recomputes active-in-hierarchy after a change and runs enable/disable callbacks down the tree.</summary>
    internal void RefreshActive()
    {
        if (IsDestroyed) return;
        var parentActive = Transform.Parent == null ? World.IsLive(this) : Transform.Parent.GameObject._activeInHierarchy;
        var now = _activeSelf && parentActive;
        // Children depend only on this value, so when it is unchanged the walk can stop here.
        if (now == _activeInHierarchy) return;
        // Stored before any callback: children read it from their parent, and World.Activate gives
        // up after Awake if it is false.
        _activeInHierarchy = now;
        // Children flip before or after the parent as lifecycle order expects: enable top-down, disable bottom-up.
        if (now)
        {
            // Indexing tolerates an Awake or OnEnable that adds components; one already activated
            // by AttachComponent is left alone by the second Activate.
            for (var i = 0; i < _components.Count; i++) World.Activate(_components[i]);
            for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
        }
        else
        {
            for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
            for (var i = 0; i < _components.Count; i++) World.Deactivate(_components[i]);
        }
    }

    /// <summary>
    /// While the object is inactive nothing happens; Activate checks Enabled when the object is
    /// next turned on.
    /// </summary>
    internal void RefreshComponent(Component c)
    {
        if (!_activeInHierarchy) return;
        if (c.Enabled) World.Activate(c); else World.Deactivate(c);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Backwards, because each child removes itself from this transform's list as it is
        // destroyed.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).GameObject.DestroyNow();
        if (_activeInHierarchy)
        {
            _activeInHierarchy = false;
            // Every OnDisable runs before the first OnDestroy; DestroyComponent's own Deactivate
            // then finds nothing left to do.
            foreach (var c in _components) World.Deactivate(c);
        }
        foreach (var c in _components) World.DestroyComponent(c);
        // Set after the callbacks, so OnDisable and OnDestroy still see an object not marked
        // destroyed.
        IsDestroyed = true;
        Transform.DetachAllChildrenForDestroy();
        if (Transform.Parent != null) Transform.Parent.RemoveChildForDestroy(Transform);
        World.OnObjectDestroyed(this);
    }

    /// <summary>
    /// World calls this while emptying its component queue; the component leaves the list last, so
    /// its OnDestroy can still find its siblings.
    /// </summary>
    internal void RemoveComponentNow(Component c)
    {
        if (_activeInHierarchy && c.Enabled) World.Deactivate(c);
        World.DestroyComponent(c);
        _components.Remove(c);
    }

    public override string ToString() => Name;
}
