namespace ChimeraRun.Engine.Scene;

/// <summary>
/// A class-wide event whose subscribers are called in order of subscription.
/// Every instance registers itself so a new world can clear them all.
/// </summary>
public sealed class GameEvent : IGameEvent
{
    private readonly List<Action> _handlers = new();

    public GameEvent() => GameEvents.Register(this);

    public int Count => _handlers.Count;
    public void Subscribe(Action handler) => _handlers.Add(handler);
    public void Unsubscribe(Action handler) => _handlers.Remove(handler);
    public void Clear() => _handlers.Clear();

    public void Raise()
    {
        // Index loop tolerates handlers that unsubscribe themselves while being called.
        for (var i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            h();
            if (i < _handlers.Count && _handlers[i] != h) i--;
        }
    }
}
