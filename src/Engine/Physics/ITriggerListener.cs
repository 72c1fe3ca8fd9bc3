namespace ChimeraRun.Engine.Physics;

/// <summary>
/// A component on a collider's object (or on its rigid body's object) that hears trigger contacts.
/// Exit also comes when either collider is switched off or destroyed while touching.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
