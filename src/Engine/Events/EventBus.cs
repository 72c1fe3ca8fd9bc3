namespace ChimeraRun.Engine.Events;

/// <summary>
/// The world's typed events. An event is a <c>readonly record struct</c>; it is raised by reference and
/// its subscribers are called in order of subscription. The bus belongs to one world, so a new world
/// starts with no subscribers and nothing to reset.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, IEventChannel> _channels = new();

    public void Subscribe<T>(GameEventHandler<T> handler) where T : struct
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_channels.TryGetValue(typeof(T), out var channel))
            _channels[typeof(T)] = channel = new EventChannel<T>();
        ((EventChannel<T>)channel).Add(handler);
    }

    public void Unsubscribe<T>(GameEventHandler<T> handler) where T : struct
    {
        if (_channels.TryGetValue(typeof(T), out var channel)) ((EventChannel<T>)channel).Remove(handler);
    }

    public void Raise<T>(in T e) where T : struct
    {
        if (_channels.TryGetValue(typeof(T), out var channel)) ((EventChannel<T>)channel).Raise(in e);
    }

    /// <summary>How many handlers listen to events of type T.</summary>
    public int Count<T>() where T : struct =>
        _channels.TryGetValue(typeof(T), out var channel) ? ((EventChannel<T>)channel).Count : 0;

    internal void Remove(Type type, Delegate handler)
    {
        if (_channels.TryGetValue(type, out var channel)) channel.Remove(handler);
    }
}
