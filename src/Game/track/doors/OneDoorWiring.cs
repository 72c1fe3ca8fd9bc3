using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>Links a one-door template to its door trigger and its tool sockets ("Socket0", "Socket1", …, in order).</summary>
internal static class OneDoorWiring
{
    public static void Bind(ObstacleOneDoorBase door, GameObject trigger)
    {
        door.doorTriggerRoot = trigger.Transform;
        for (var i = 0; door.Transform.Find("Socket" + i) is { } socket; i++) door._toolsSockets.Add(socket);
    }
}
