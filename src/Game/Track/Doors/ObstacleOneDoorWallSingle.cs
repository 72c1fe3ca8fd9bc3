using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>A one-door wall whose door sinks into the floor; the bubbles react themselves and no power is granted.</summary>
public sealed class ObstacleOneDoorWallSingle : ObstacleOneDoorBase
{
    public const float SunkHeight = -3f;

    public override void ToolLooted(ToolType toolType)
    {
        if (TakeToolQuietly(toolType)?.rotateRoot is not { } t) return;
        Tween.Cancel(t);
        Tween.MoveLocal(t, new Vector3(t.LocalPosition.X, SunkHeight, t.LocalPosition.Z), 0.3f).SetEase(Ease.OutCubic);
    }
}
