using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>Links a one-door template to its door trigger and its tool sockets ("Socket0", "Socket1", …, in order).</summary>
internal static class OneDoorWiring
{
    /// <summary>
    /// The bridge: one deck that any of the three buttons may be the one for, its fence, and its
    /// door trigger riding the deck's side.
    /// </summary>
    public static void Bridge(Walls.ObstacleBridge bridge, GameObject trigger)
    {
        bridge.fenceRoot = bridge.Transform.Find("FenceRoot");
        bridge.mainBridgeRoot = bridge.Transform.Find("MainBridgeRoot");
        bridge.zaborRootFake = bridge.fenceRoot?.Find("ZaborRootFake");
        bridge.zaborRoot = bridge.fenceRoot?.Find("ZaborRoot");
        var deck = bridge.mainBridgeRoot?.Find("RotateRoot");
        foreach (var type in new[] { Tools.ToolType.ButtonBlue, Tools.ToolType.ButtonRed, Tools.ToolType.ButtonGreen })
            bridge._doorSets.Add(new DoorSet { type = type, rotateRoot = deck });
        if (bridge.mainBridgeRoot != null) trigger.Transform.SetParent(bridge.mainBridgeRoot, keepWorldPose: false);
        Bind(bridge, trigger);
    }

    public static void Bind(ObstacleOneDoorBase door, GameObject trigger)
    {
        door.doorTriggerRoot = trigger.Transform;
        for (var i = 0; door.Transform.Find("Socket" + i) is { } socket; i++) door._toolsSockets.Add(socket);
    }
}
