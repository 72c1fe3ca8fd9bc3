namespace ChimeraRun.Game.Flow;

/// <summary>
/// Base of the scene-wide managers. The first instance created registers itself in its
/// world; a second logs "One or more instance of " with the type name and stays unregistered.
/// There is no class-wide accessor: a component resolves a manager from its own world when it
/// wakes (<c>Require&lt;T&gt;()</c>).
/// </summary>
public abstract class Singleton<T> : BaseComponent where T : Singleton<T>
{
    protected sealed override void Awake()
    {
        if (!World.TryRegisterSingleton(typeof(T), this))
            World.Services.Log.Error("One or more instance of " + typeof(T).Name);
        OnAwake();
    }

    /// <summary>Managers put their creation work here; registration has already happened.</summary>
    protected virtual void OnAwake() { }
}
