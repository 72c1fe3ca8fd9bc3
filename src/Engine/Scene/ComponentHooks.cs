/*
 * Reflects once over each component type and caches the result as flags; GameObject stores them on
 * a component when attaching it, and World.Activate reads them to choose its step lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ChimeraRun.Engine.Scene;

/// <summary>Which per-frame methods a component type overrides, found once per type so the loop skips empty ones.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class ComponentHookCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentHooks Compute(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, nameof(Component.Update))) hooks |= ComponentHooks.Update;
        if (Overrides(type, nameof(Component.LateUpdate))) hooks |= ComponentHooks.LateUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // The lookup returns the most derived declaration, so an override inherited from an
        // intermediate base class counts too; overriding both methods gives 1 | 2 = 3.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
