using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>A bystander beside the track who cheers the monster on; contacts leave it be.</summary>
public sealed class ObstacleEnemyCivilian : ObstacleEnemyDefault
{
    public List<AnimatorState> cheerState = new();

    /// <summary>A first cheer, and when it has gone round once a second one, which then goes on.</summary>
    public override void OnCreateObstacle()
    {
        if (cheerState.Count > 0) PlayAnimationState(RandomCheer(), () => PlayAnimationState(RandomCheer()));
        MaskActionLayer();
    }

    private AnimatorState RandomCheer() => cheerState[World.Services.Random.Range(0, cheerState.Count)];

    protected override void Update() => AnimateWhenNear(Transform.Position);
}
