using System.Numerics;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// What the track's objects read from the character. The pose comes from the player controller's
/// character (the obstacle or listener hands in its own); what they ask of it goes through the
/// world's events (<see cref="FinishLineReached"/>, <see cref="GenerateTool"/>, <see cref="LabItemHit"/>)
/// that the player controller carries out, so a track object never holds the character itself.
/// </summary>
public static class CharacterRequests
{
    public static Vector3 PlayerPos(PlayerController player) => player.CurrentCharacter?.Transform.Position ?? Vector3.Zero;

    /// <summary>The character's heading; straight down the track while there is none.</summary>
    public static Vector3 PlayerForward(PlayerController player) => player.CurrentCharacter?.Transform.Forward ?? Vector3.UnitZ;
}
