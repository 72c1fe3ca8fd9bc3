using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player;

/// <summary>
/// Counts the frames in which the running monster has no floor under its feet while it is not
/// falling or jumping: the run report's check that steering never leaves it standing on air.
/// </summary>
public sealed class GroundWatch
{
    /// <summary>Half the stance: a monster with one foot still on the deck is standing.</summary>
    public const float FootSpread = 0.3f;
    private const float Reach = 1.5f;
    private static readonly LayerMask Floor = LayerMask.FromLayer(PhysicsLayers.Ground);

    public int UnsupportedFrames { get; private set; }

    public void Sample(World world, PlayersCharacter? c)
    {
        if (c == null || !Running(c)) return;
        if (!HasFloor(world, c)) UnsupportedFrames++;
    }

    private static bool Running(PlayersCharacter c) =>
        c.CurrentPlayerState is PlayersCharacter.PlayerState.Following or PlayersCharacter.PlayerState.FinishLine
        && !c.IsGravityOn && !c.IsJumping;

    /// <summary>A short line down from each foot and the middle finds the deck, a bridge or the floor of a room.</summary>
    public static bool HasFloor(World world, PlayersCharacter c)
    {
        var t = c.Transform;
        var origin = t.Position + Vector3.UnitY * 0.5f;
        var side = t.Right * FootSpread;
        var physics = world.Physics;
        return physics.Raycast(origin, -Vector3.UnitY, Reach, Floor, out _)
            || physics.Raycast(origin - side, -Vector3.UnitY, Reach, Floor, out _)
            || physics.Raycast(origin + side, -Vector3.UnitY, Reach, Floor, out _);
    }
}
