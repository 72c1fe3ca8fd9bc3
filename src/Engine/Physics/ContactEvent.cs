namespace ChimeraRun.Engine.Physics;

/// <summary>One contact change waiting for dispatch to the listeners of both colliders.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, Collider A, Collider B, long Key);
