namespace ChimeraRun.Game.Camera;

/// <summary>The framing of one game phase, with the alternative used when the configuration asks for it.</summary>
public sealed class GameCameraConfig
{
    public CameraPosTypes type;
    public CameraCfg cfg = new();
    public CameraCfg altCfg = new();
}
