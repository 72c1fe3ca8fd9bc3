namespace ChimeraRun.Engine.Events;

/// <summary>The subscribers of one event type, seen without its type so an owner can drop its handlers.</summary>
internal interface IEventChannel
{
    void Remove(Delegate handler);
}
