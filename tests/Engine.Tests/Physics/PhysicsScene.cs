/*
 * Puts together objects for physics tests in one call. Box and Sphere differ only in the collider
 * they ask for and how it is sized; both go through Place, which creates the object, sets its
 * layer and position, adds the collider and lets AddBody attach a body if one is wanted.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tests.Physics;

/// <summary>What moves an object in a test scene.</summary>
internal enum BodyKind
{
    /// <summary>
    /// No Rigidbody is added, so the collider stands in the scene as static.
    /// </summary>
    None,
    Kinematic,
    Dynamic,
}

/// <summary>Small builders for physics test scenes.</summary>
internal static class PhysicsScene
{
    public static GameObject Box(World world, string name, Vector3 position, Vector3 size, int layer = 0,
        bool trigger = false, BodyKind body = BodyKind.None) =>
        Place<BoxCollider>(world, name, position, layer, trigger, body, c => c.Size = size);

    public static GameObject Sphere(World world, string name, Vector3 position, float radius, int layer = 0,
        bool trigger = false, BodyKind body = BodyKind.None) =>
        Place<SphereCollider>(world, name, position, layer, trigger, body, c => c.Radius = radius);

    /// <summary>
    /// The size comes in as a callback because Collider types share no common size property here: a
    /// box takes a vector, a sphere a radius.
    /// </summary>
    private static GameObject Place<T>(World world, string name, Vector3 position, int layer, bool trigger, BodyKind body,
        Action<T> size) where T : Collider, new()
    {
        var go = world.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = position;
        var collider = go.AddComponent<T>();
        size(collider);
        collider.IsTrigger = trigger;
        AddBody(go, body);
        return go;
    }

    /// <summary>
    /// Returns null for None, so callers that need the body must ask for another kind.
    /// </summary>
    public static Rigidbody? AddBody(GameObject go, BodyKind kind)
    {
        if (kind == BodyKind.None) return null;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kind == BodyKind.Kinematic;
        return rb;
    }

    /// <summary>
    /// Returns the recorder so that a test can read its journal after stepping.
    /// </summary>
    public static ContactRecorder Listen(GameObject go) => go.AddComponent<ContactRecorder>();
}
