using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// What the track's objects read from and ask of the character. The pose comes from the
/// player controller's character; the requests are events the player controller carries out
/// (it subscribes while enabled), so a track object never holds the character itself.
/// </summary>
public static class CharacterRequests
{
    /// <summary>The character crossed the finish line; the run state is already in its finish-line state.</summary>
    public static readonly GameEvent OnFinishLineReached = new();

    /// <summary>The character picked up a tool bubble of this type and should carry that tool.</summary>
    public static readonly GameEvent<ToolType> OnGenerateTool = new();

    /// <summary>A loose lab item that wants the character to swipe at it was knocked away.</summary>
    public static readonly GameEvent OnLabItemHit = new();

    public static Vector3 PlayerPos => Character?.Transform.Position ?? Vector3.Zero;

    public static Vector3 PlayerForward => Character?.Transform.Forward ?? Vector3.UnitZ;

    private static PlayersCharacter? Character => PlayerController.Instance?.CurrentCharacter;
}
