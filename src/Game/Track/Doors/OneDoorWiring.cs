using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>Links a one-door template to its door trigger and its tool sockets, as the template made them.</summary>
internal static class OneDoorWiring
{
    /// <summary>
    /// The bridge: one deck that any of the three buttons may be the one for, its fence, and its
    /// door trigger riding the deck's side.
    /// </summary>
    public static void Bridge(Walls.ObstacleBridge bridge, GameObject trigger, List<Transform> sockets, BridgeParts parts)
    {
        bridge.Bind(parts);
        foreach (var type in new[] { Tools.ToolType.ButtonBlue, Tools.ToolType.ButtonRed, Tools.ToolType.ButtonGreen })
            bridge._doorSets.Add(new DoorSet { type = type, rotateRoot = parts.Deck });
        trigger.Transform.SetParent(parts.MainBridgeRoot, keepWorldPose: false);
        Bind(bridge, trigger, sockets);
    }

    public static void Bind(ObstacleOneDoorBase door, GameObject trigger, List<Transform> sockets)
    {
        door.Bind(trigger.Transform, sockets);
    }
}
