namespace ChimeraRun.Engine.Scene;

/// <summary>
/// An authored template: a named factory that fills a fresh object. Instances are
/// named after the template with "(Clone)", the way the game's reports expect.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    public Template(string name, Action<GameObject> build, bool startsActive = true)
    {
        Name = name;
        _build = build;
        StartsActive = startsActive;
    }

    public string Name { get; }
    public bool StartsActive { get; }

    /// <summary>Builds the whole hierarchy inactive, then activates it, so every Awake sees a complete object.</summary>
    public GameObject Instantiate(World world, Transform? parent = null)
    {
        var go = world.CreateObject(Name + "(Clone)", parent, active: false);
        _build(go);
        go.SetActive(StartsActive);
        return go;
    }
}
