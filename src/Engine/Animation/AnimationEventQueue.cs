using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// A player's listeners and the events and end callbacks reached during a step. They are raised
/// after the pose is written, so a handler may start other clips; a failing handler is logged and
/// the others still run.
/// </summary>
internal sealed class AnimationEventQueue
{
    private readonly List<IAnimationEventListener> _listeners = new();
    private readonly List<Action> _ends = new();

    /// <summary>Where a step collects the events it passes.</summary>
    public readonly List<AnimationEvent> Events = new();

    public void AddListener(IAnimationEventListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IAnimationEventListener listener) => _listeners.Remove(listener);

    public void AddEnd(Action callback) => _ends.Add(callback);

    public void Dispatch(Log log, string owner)
    {
        for (var i = 0; i < Events.Count; i++)
            for (var j = 0; j < _listeners.Count; j++)
            {
                try { _listeners[j].OnAnimationEvent(Events[i]); }
                catch (Exception e) { log.Error($"Exception in animation event '{Events[i].Name}' on '{owner}': {e}"); }
            }
        Events.Clear();
        for (var i = 0; i < _ends.Count; i++)
        {
            try { _ends[i](); }
            catch (Exception e) { log.Error($"Exception in end of clip on '{owner}': {e}"); }
        }
        _ends.Clear();
    }
}
