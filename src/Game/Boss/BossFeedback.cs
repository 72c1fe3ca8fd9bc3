using System.Numerics;
using ChimeraRun.Game.Track.Enemies;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Boss;

/// <summary>Where a duel blow shows: a burst of stars on the struck monster's chest, on the side facing the striker.</summary>
internal static class BossFeedback
{
    /// <summary>Chest height of a monster at duel size.</summary>
    private const float ChestHeight = 4.5f;
    private const float TowardStriker = 1.2f;

    public static void Burst(ParticlesPool particles, Vector3 struck, Vector3 striker)
    {
        var toward = striker - struck;
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : Vector3.Zero;
        particles.Spawn(HitBursts.Punch, struck + Vector3.UnitY * ChestHeight + toward * TowardStriker, Quaternion.Identity);
    }
}
