using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Body;

/// <summary>Sits on one bone and rescales it to the proportions of the part being worn.</summary>
public sealed class PlayerBodyScaler : BaseComponent
{
    public PartType _partType;
    private Action? _onScaled;

    public PartType BonePartType => _partType;

    public void ChangeScale(Vector3 newScale, float scaleTime)
    {
        if (scaleTime <= 0f)
        {
            Transform.LocalScale = newScale;
            return;
        }
        Tween.Cancel(Transform);
        // One completion for the life of the scaler: a door's change must not allocate.
        _onScaled ??= () => Tween.Cancel(Transform);
        Tween.Scale(Transform, newScale, scaleTime).SetEase(Ease.InSine).OnComplete(_onScaled);
    }
}
