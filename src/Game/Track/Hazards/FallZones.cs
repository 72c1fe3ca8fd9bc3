using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// The two triggers of a place the monster can fall from: a free-fall box at deck height where
/// there is no deck, and under it, deep enough that the fall is seen, the fall-death box that
/// fails the run with <see cref="FailState"/>. Sizes are full extents; the top of the free-fall
/// box stands <see cref="Headroom"/> over the deck so a jump's crest still counts.
/// </summary>
public static class FallZones
{
    public const float Headroom = 3f;

    /// <summary>The free-fall box reaches this far under the deck; the death box starts there.</summary>
    public const float DeathDepth = 1.4f;
    private const float DeathHeight = 4f;

    /// <summary>Adds a zone under <paramref name="parent"/>, centred at <paramref name="centre"/> (deck height) with footprint <paramref name="footprint"/> (x across, y along).</summary>
    public static GameObject Add(GameObject parent, string name, Vector3 centre, Vector2 footprint, FailState reason)
    {
        var world = parent.World;
        var zone = world.CreateObject(name, parent.Transform);
        zone.Transform.LocalPosition = centre;
        var fall = Box(zone, "FreeFall", new Vector3(0f, (Headroom - DeathDepth) * 0.5f, 0f), new Vector3(footprint.X, Headroom + DeathDepth, footprint.Y));
        fall.AddComponent<TriggerListenerPlayerGravity>().enableGravity = true;
        var death = Box(zone, "FallDeath", new Vector3(0f, -DeathDepth - DeathHeight * 0.5f, 0f), new Vector3(footprint.X + 2f, DeathHeight, footprint.Y + 2f));
        death.AddComponent<TriggerListenerPlayerGravityDeath>().state = reason;
        return zone;
    }

    private static GameObject Box(GameObject zone, string name, Vector3 at, Vector3 size)
    {
        var go = zone.World.CreateObject(name, zone.Transform);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }
}
