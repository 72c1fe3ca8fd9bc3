using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// What the track's objects read from the character. The pose comes from the player controller's
/// character; what they ask of it goes through the world's events (<see cref="FinishLineReached"/>,
/// <see cref="GenerateTool"/>, <see cref="LabItemHit"/>) that the player controller carries out,
/// so a track object never holds the character itself.
/// </summary>
public static class CharacterRequests
{
    public static Vector3 PlayerPos => Character?.Transform.Position ?? Vector3.Zero;

    public static Vector3 PlayerForward => Character?.Transform.Forward ?? Vector3.UnitZ;

    private static PlayersCharacter? Character => PlayerController.Instance?.CurrentCharacter;
}
