using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>What a knock from a hazard feels like: a small burst where it bit and a light buzz.</summary>
internal static class HazardFeedback
{
    public static void Knock(ObstacleBase hazard, Vector3 at)
    {
        hazard.Particles.Spawn(HitBursts.Punch, at, Quaternion.Identity);
        VibroController.PlayVibro(hazard.World.Services, HapticPattern.LightImpact);
    }
}
