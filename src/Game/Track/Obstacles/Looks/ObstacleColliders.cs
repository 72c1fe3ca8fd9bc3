using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Doors;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// Every collider and contact listener of the track props, one method per kind of body, so
/// the templates only say what they are and how big. Sizes are full extents, bottoms on the floor.
/// </summary>
internal static class ObstacleColliders
{
    private static readonly Vector3 EnemyBody = new(1.5f, 2.7f, 1.1f);

    /// <summary>An enemy's contact trigger around its body; it rides on its moving root, so it follows a running enemy.</summary>
    public static void Enemy(ObstacleBase enemy, GameObject moveRoot)
    {
        moveRoot.Layer = PhysicsLayers.Enemy;
        Contact(moveRoot, enemy, EnemyBody);
    }

    /// <summary>A wall, pad or zone the character runs into or over: a contact trigger of its size.</summary>
    public static void Contact(GameObject go, Vector3 size) => Contact(go, go.GetComponent<ObstacleBase>(), size);

    /// <summary>One side of a mutate door: the trigger that tells the door which side was entered.</summary>
    public static void DoorSide(GameObject side, ObstacleMutateDoorBase door, bool greenDoor, Vector3 size)
    {
        Box(side, size, trigger: true);
        var listener = side.AddComponent<TriggerListenerMutateDoor>();
        listener.obstacleLink = door;
        listener.greenDoor = greenDoor;
    }

    /// <summary>
    /// A loose prop: a frozen body whose trigger the character's body knocks it away with. A
    /// falling one (a stack) is frozen by its obstacle at creation and comes loose on its own.
    /// </summary>
    public static TriggerListenerSingleObject LooseItem(GameObject go, Vector3 size, bool falls = false)
    {
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = falls;
        body.Mass = 3f;
        Box(go, size, trigger: true);
        return go.AddComponent<TriggerListenerSingleObject>();
    }

    /// <summary>A pick-up's trigger, <paramref name="size"/> across, around its hovering model.</summary>
    public static void Pickup(GameObject go, float size, float hover)
    {
        go.Layer = PhysicsLayers.Loot;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = size * 0.6f;
        s.Center = new Vector3(0f, hover + size * 0.5f, 0f);
        s.IsTrigger = true;
    }

    /// <summary>A tool bubble's pick-up trigger.</summary>
    public static void ToolBubble(GameObject go)
    {
        go.Layer = PhysicsLayers.Loot;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = 1f;
        s.Center = new Vector3(0f, 1.35f, 0f);
        s.IsTrigger = true;
    }

    /// <summary>A trigger with no obstacle behind it (the finish triggers carry their own listener).</summary>
    public static void Trigger(GameObject go, Vector3 size) => Box(go, size, trigger: true);

    /// <summary>A contact trigger on a part of an obstacle (a door, a trigger root) that reports to the whole obstacle.</summary>
    public static void Contact(GameObject go, ObstacleBase? obstacle, Vector3 size)
    {
        Box(go, size, trigger: true);
        go.AddComponent<TriggerListenerObstacle>().obstacleLink = obstacle;
    }

    private static void Box(GameObject go, Vector3 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = trigger;
    }
}
