using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// The track is a drawn surface with no body, so whatever breaks or is knocked down on it gets a
/// slab of ground of its own to land and tumble on: laid in the template, it stands still and
/// costs the simulation nothing until something falls onto it.
/// </summary>
internal static class DebrisFloor
{
    public static void Lay(GameObject go, float width, float behind, float ahead)
    {
        var floor = go.World.CreateObject("DebrisFloor", go.Transform);
        floor.Layer = PhysicsLayers.Ground;
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1f, behind + ahead);
        box.Center = new Vector3(0f, -0.5f, (ahead - behind) * 0.5f);
    }
}
