using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Camera;

/// <summary>The camera rig: chases the track and moves to the framing of each phase.</summary>
public sealed class GameCameraController : Singleton<GameCameraController>
{
    public void TransitCamera(CameraPosTypes type, Action? onUpdate = null) { }
}
