using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>A model's receiver of its clips' events: listens to the model's animator while enabled.</summary>
public abstract class AnimationEventReceiver : BaseComponent, IAnimationEventListener
{
    /// <summary>The animator listened to; the model's own (below or above this object) when not set.</summary>
    public Animator? animator;

    public abstract void OnAnimationEvent(AnimationEvent e);

    protected override void OnEnable() => Listened()?.AddListener(this);

    protected override void OnDisable() => Listened()?.RemoveListener(this);

    private Animator? Listened() => animator ??= GameObject.GetComponentInChildren<Animator>() ?? GameObject.GetComponentInParent<Animator>();
}
