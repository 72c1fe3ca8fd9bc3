using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>Grows its element from nothing each time it is switched on, after <see cref="delay"/>: stars and badges that arrive one by one.</summary>
public sealed class PopInOnEnable : BaseComponent
{
    public float delay;
    public float seconds = 0.35f;
    public Vector3 size = Vector3.One;

    protected override void OnEnable()
    {
        Tween.Cancel(Transform);
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, size, seconds).SetEase(Ease.OutBack).SetDelay(delay).SetUnscaledTime();
    }
}
