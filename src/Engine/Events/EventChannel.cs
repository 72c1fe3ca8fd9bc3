namespace ChimeraRun.Engine.Events;

/// <summary>
/// The subscribers of one event type, called in order of subscription. A handler that leaves while
/// the event is being raised leaves a hole that is swept after the raise, so raising never copies the list.
/// </summary>
internal sealed class EventChannel<T> : IEventChannel where T : struct
{
    private readonly List<GameEventHandler<T>?> _handlers = new();
    private int _raising;
    private int _holes;

    public int Count => _handlers.Count - _holes;

    public void Add(GameEventHandler<T> handler) => _handlers.Add(handler);

    public void Remove(GameEventHandler<T> handler)
    {
        var i = _handlers.IndexOf(handler);
        if (i < 0) return;
        if (_raising == 0) { _handlers.RemoveAt(i); return; }
        _handlers[i] = null;
        _holes++;
    }

    void IEventChannel.Remove(Delegate handler) => Remove((GameEventHandler<T>)handler);

    public void Raise(in T e)
    {
        _raising++;
        try
        {
            // Live count: a handler added while raising hears this event too.
            for (var i = 0; i < _handlers.Count; i++) _handlers[i]?.Invoke(in e);
        }
        finally
        {
            if (--_raising == 0 && _holes > 0)
            {
                _handlers.RemoveAll(static h => h == null);
                _holes = 0;
            }
        }
    }
}
