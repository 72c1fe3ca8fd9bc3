using ChimeraRun.Engine.Events;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>A run counter that follows the run's event <typeparamref name="T"/> while enabled.</summary>
public abstract class RunCounter<T> : RunCounter where T : struct
{
    private GameEventHandler<T>? _onValue;

    /// <summary>The count the event carries.</summary>
    protected abstract int Value(in T e);

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Events.Subscribe(_onValue ??= (in T e) => OnValue(Value(in e)));
    }

    protected override void OnDisable()
    {
        if (_onValue != null) World.Events.Unsubscribe(_onValue);
    }
}
