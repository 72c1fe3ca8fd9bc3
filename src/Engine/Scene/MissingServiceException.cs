namespace ChimeraRun.Engine.Scene;

/// <summary>
/// A component woke in a world that lacks a scene-wide service it needs: the scene was built
/// without it, or the component resolved it before the service had registered.
/// </summary>
public sealed class MissingServiceException(Component consumer, Type service)
    : InvalidOperationException($"{consumer.GetType().Name} on '{consumer.GameObject.Name}' needs {service.Name}, which its world does not have");
