using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Physics;

/// <summary>Writes every contact it hears as "enter:other", "exit:other" or "hit:other", and can act on an enter.</summary>
internal sealed class ContactRecorder : Component, ITriggerListener, ICollisionListener
{
    public List<string> Journal { get; } = new();
    public Action<Collider>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Journal.Add("enter:" + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider other) => Journal.Add("exit:" + other.GameObject.Name);

    public void OnCollisionEnter(Collider other) => Journal.Add("hit:" + other.GameObject.Name);
}
