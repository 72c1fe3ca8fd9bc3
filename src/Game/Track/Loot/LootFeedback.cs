using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>The shared step of collecting a pick-up: its effect at the place it lay.</summary>
internal static class LootFeedback
{
    /// <summary>Bursts at the height pick-ups hover at, not on the floor under them.</summary>
    private static readonly Vector3 EffectLift = new(0f, 0.8f, 0f);

    /// <summary>Plays the pick-up's effect where the pick-up's placer stands (its parent), from the effect pool.</summary>
    public static void Effect(ParticlesPool particles, Template? fx, Transform pickup)
    {
        if (fx == null) return;
        var at = pickup.Parent ?? pickup;
        particles.Spawn(fx, at.Position + EffectLift, at.Rotation);
    }
}
