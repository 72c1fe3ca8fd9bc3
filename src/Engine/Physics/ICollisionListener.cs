namespace ChimeraRun.Engine.Physics;

/// <summary>A component on a collider's object (or on its rigid body's object) that hears the start of a solid contact.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collider other);
}
