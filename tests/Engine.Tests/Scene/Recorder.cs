/*
 * Appends "Id.Callback" entries to a list chosen by the test, so calls from several components,
 * and lines the test adds itself, can be compared as one sequence.
 */
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Scene;

/// <summary>Writes every lifecycle call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Recorders share a journal only when the test assigns them the same list.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "r";
    public Action? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add(Id + ".Awake");
    protected internal override void OnEnable() => Journal.Add(Id + ".OnEnable");
    protected internal override void Start() => Journal.Add(Id + ".Start");
    /// <summary>
    /// The entry is added before the hook runs, so it is there even when the hook throws.
    /// </summary>
    protected internal override void Update() { Journal.Add(Id + ".Update"); OnUpdate?.Invoke(); }
    protected internal override void LateUpdate() => Journal.Add(Id + ".LateUpdate");
    protected internal override void OnDisable() => Journal.Add(Id + ".OnDisable");
    protected internal override void OnDestroy() => Journal.Add(Id + ".OnDestroy");
}
