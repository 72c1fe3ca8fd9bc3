namespace ChimeraRun.Engine.UI;

/// <summary>A per-element list of callbacks (a button's click), called in order of adding.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Index loop tolerates listeners that remove themselves while being called.
        for (var i = 0; i < _listeners.Count; i++)
        {
            var l = _listeners[i];
            l();
            if (i < _listeners.Count && _listeners[i] != l) i--;
        }
    }
}
