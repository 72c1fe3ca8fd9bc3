using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>The rage pad: the first touch fills the rage gauge, which sets rage off.</summary>
public sealed class ObstacleRageUp : ObstacleBase, IHitByCharacter
{
    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        Level.CurrentLevelData?.AddRage(100f);
        VibroController.PlayVibro(World.Services, HapticPattern.MediumImpact);
        Player.ShowPerfectText(PerfectTextType.Rage);
    }
}
