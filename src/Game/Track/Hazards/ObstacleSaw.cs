using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>A saw blade: every touch costs a little power and makes the character limp; it never breaks.</summary>
public class ObstacleSaw : ObstacleBase, IHitByCharacter
{
    public void InteractWithObstacle()
    {
        Level.CurrentLevelData?.AddPower(Kit.gameConfig.Lists.HitConfig.powerHitSmallObstacle);
        Player.PlayAnimationState(AnimatorState.InjuredWalk);
        HazardFeedback.Knock(this, Transform.Position);
    }
}
