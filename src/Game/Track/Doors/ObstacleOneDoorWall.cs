using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// The one-door wall: its lit part starts dark (a private copy of its material at zero alpha)
/// and lights up when the right tool was taken, then goes back to the shared material.
/// </summary>
public sealed class ObstacleOneDoorWall : ObstacleOneDoorBase
{
    public Material? _materialLink;
    public MeshRenderer? _changeInRender;

    private Material? matInstance;

    public override void OnCreateObstacle()
    {
        base.OnCreateObstacle();
        if (_materialLink == null || _changeInRender == null) return;
        matInstance = _materialLink.Clone();
        matInstance.Alpha = 0f;
        _changeInRender.SharedMaterial = matInstance;
    }

    public override void CheckAfterToolLooted()
    {
        var copy = matInstance;
        if (copy == null || _changeInRender == null || !IsRightToolLooted()) return;
        var target = _changeInRender.GameObject;
        Tween.Cancel(target);
        Tween.Value(target, 0f, 0.3f, 0.15f, a => copy.Alpha = a).SetEase(Ease.InCubic).OnComplete(() =>
        {
            _changeInRender.SharedMaterial = _materialLink;
            matInstance = null;
            Tween.Cancel(target);
        });
    }

    public override void OnDestroyObstacle()
    {
        if (_changeInRender != null) Tween.Cancel(_changeInRender.GameObject);
        matInstance = null;
    }
}
