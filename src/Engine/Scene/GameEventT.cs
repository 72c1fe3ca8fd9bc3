/*
 * Keeps typed handlers in a list and calls them in turn, registering itself on construction so
 * GameEvents.ClearAll can empty it.
 */
namespace ChimeraRun.Engine.Scene;

/// <summary>A class-wide event with one argument; see <see cref="GameEvent"/>.</summary>
public sealed class GameEvent<T> : IGameEvent
{
    private readonly List<Action<T>> _handlers = new();

    public GameEvent() => GameEvents.Register(this);

    public int Count => _handlers.Count;
    public void Subscribe(Action<T> handler) => _handlers.Add(handler);
    public void Unsubscribe(Action<T> handler) => _handlers.Remove(handler);
    public void Clear() => _handlers.Clear();

    public void Raise(T value)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            h(value);
            // With A and B subscribed, A removing itself at i = 0 slides B into slot 0; stepping
            // back lets i++ land on B.
            if (i < _handlers.Count && _handlers[i] != h) i--;
        }
    }
}
