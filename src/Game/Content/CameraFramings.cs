using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Camera;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The camera's framings by phase, in the rig's space (the rig rides the track centre facing
/// along it): high behind while running, pulled back for jumps and finish lines, round the
/// front for the dances (aimed a few metres ahead of the rig, which trails the runner when it
/// stops). The alternative set sits lower and closer for a punchier view.
/// </summary>
public static class CameraFramings
{
    public static List<GameCameraConfig> Build() =>
    [
        Phase(CameraPosTypes.BeforeStart, F(0f, 6.4f, -8f, 24f, 0f, 0.6f), F(0f, 5.4f, -6.8f, 20f, 0f, 0.6f)),
        Phase(CameraPosTypes.StartPos, F(0f, 6.2f, -8.2f, 21f, 0f, 0.8f), F(0f, 5f, -7f, 18f, 0f, 0.8f)),
        Phase(CameraPosTypes.Jumping, F(0f, 8.5f, -11.5f, 28f, 0f, 0.5f), F(0f, 6.5f, -9f, 24f, 0f, 0.5f)),
        Phase(CameraPosTypes.FinishLinePoints, F(0f, 9f, -12f, 28f, 0f, 1f), F(0f, 7f, -10f, 24f, 0f, 1f)),
        Phase(CameraPosTypes.FinishPoints, F(3.5f, 3.8f, 10f, 20f, 207f, 1.2f), F(2.8f, 3f, 8.5f, 16f, 205f, 1.2f)),
        Phase(CameraPosTypes.FinishLineBoss, F(9f, 7f, -9f, 16f, -39f, 1.2f), F(7.5f, 6f, -7.5f, 15f, -39f, 1.2f)),
        Phase(CameraPosTypes.FinishBoss, F(-3.5f, 4f, 10.5f, 18f, 153f, 1.2f), F(-2.8f, 3.2f, 9f, 14f, 155f, 1.2f)),
        Phase(CameraPosTypes.BossHoleFly, F(0f, 10f, -10f, 28f, 0f, 0.8f), F(0f, 9f, -8.5f, 26f, 0f, 0.8f)),
    ];

    /// <summary>Finish boards count down in warm to cool colours.</summary>
    public static List<Color> TabloColors() =>
    [
        Color.FromBytes(255, 90, 90), Color.FromBytes(255, 170, 60), Color.FromBytes(255, 225, 70),
        Color.FromBytes(110, 220, 110), Color.FromBytes(80, 180, 255), Color.FromBytes(170, 120, 255),
    ];

    private static GameCameraConfig Phase(CameraPosTypes type, CameraCfg cfg, CameraCfg alt) => new() { type = type, cfg = cfg, altCfg = alt };

    private static CameraCfg F(float x, float y, float z, float pitch, float yaw, float time) => new()
    {
        cameraPos = new Vector3(x, y, z),
        cameraRotate = new Vector3(pitch, yaw, 0f),
        easePos = Ease.OutCubic,
        easeRotate = Ease.OutCubic,
        tweenTime = time,
    };
}
