namespace ChimeraRun.Engine.Scene;

/// <summary>
/// Named scenes built in code. Loading in single mode replaces the current scene at the end
/// of the frame: every root object is destroyed, the singletons are dropped, then the
/// scene's builder runs.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private readonly World _world;
    private string? _pending;

    public SceneLoader(World world) => _world = world;

    public string? ActiveScene { get; private set; }
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => _scenes[name] = build;

    /// <summary>Requests the scene; it replaces the current one after this frame's destroys.</summary>
    public void Load(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            _world.Services.Log.Error("No scene with name = " + name);
            return;
        }
        _pending = name;
    }

    /// <summary>Loads immediately; used at start-up, outside a frame.</summary>
    public void LoadNow(string name)
    {
        _pending = name;
        ApplyPending();
    }

    /// <summary>Called by the host after a step: swaps the scene if one was requested.</summary>
    public void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        _world.UnloadAll();
        ActiveScene = name;
        _scenes[name](_world);
        SceneLoaded?.Invoke(name);
    }
}
