using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>An enemy that plays the shared enemy animation table on its animator, actions on the upper body only.</summary>
public class ObstacleEnemyDefault : ObstacleBase
{

    public Animator? animator;
    public BoneMask? _actionMask = ActionMasks.UpperBody;

    private AnimationStatePlayer? _player;

    /// <summary>The enemy animation table of the player controller.</summary>
    public IReadOnlyList<StateAndClip> _states => Player.EnemiesStates;

    public virtual void PlayAnimationState(AnimatorState nextState, Action? endAction = null)
    {
        if (animator == null) return;
        _player ??= AnimationStatePlayer.ForEnemy(animator, _states);
        _player.PlayAnimationState(nextState, endAction);
    }

    /// <summary>
    /// Beyond this the enemy holds its pose. Its moving ragdoll bones are what an animated enemy
    /// costs the step, and this far off the small figure's idle sway is not missed.
    /// </summary>
    public const float AnimateDistance = 45f;

    /// <summary>Animates only while the character is within <see cref="AnimateDistance"/> of <paramref name="at"/>.</summary>
    protected void AnimateWhenNear(Vector3 at)
    {
        if (animator == null) return;
        var controller = Player;
        var near = controller?.CurrentCharacter == null || Vector3.DistanceSquared(controller.PlayerPos(), at) < AnimateDistance * AnimateDistance;
        if (animator.Enabled != near) animator.Enabled = near;
    }

    /// <summary>Actions (punches, board raising) move the upper body and leave the legs to the base clip.</summary>
    protected void MaskActionLayer() => animator?.SetLayerMask(ActionMasks.ActionLayer, _actionMask);
}
