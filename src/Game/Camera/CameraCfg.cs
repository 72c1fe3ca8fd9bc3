using System.Numerics;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.Camera;

/// <summary>One framing: where the camera sits in the rig and how it gets there.</summary>
public sealed class CameraCfg
{
    public Vector3 cameraPos;
    public Ease easePos = Ease.InCubic;
    public Vector3 cameraRotate;
    public Ease easeRotate = Ease.InCubic;
    public float tweenTime;
}
