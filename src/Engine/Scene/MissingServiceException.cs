namespace ChimeraRun.Engine.Scene;

/// <summary>
/// A component (or a plain object living with a world) needs a scene-wide service its world lacks:
/// the scene was built without it, or it was resolved before the service had registered.
/// </summary>
public sealed class MissingServiceException : InvalidOperationException
{
    public MissingServiceException(Component consumer, Type service)
        : base($"{consumer.GetType().Name} on '{consumer.GameObject.Name}' needs {service.Name}, which its world does not have") { }

    public MissingServiceException(string consumer, Type service)
        : base($"{consumer} needs {service.Name}, which its world does not have") { }
}
