using ChimeraRun.Engine.Events;

namespace ChimeraRun.Game.Tests;

/// <summary>Lets a test listen to a world event with a plain lambda.</summary>
internal static class EventHearing
{
    public static void Hear<T>(this EventBus events, Action<T> heard) where T : struct =>
        events.Subscribe((in T e) => heard(e));
}
