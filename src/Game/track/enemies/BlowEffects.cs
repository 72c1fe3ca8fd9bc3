using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>The pooled bursts of blows: a white-and-gold flash of stars where a punch lands.</summary>
internal static class BlowEffects
{
    public static readonly Template Punch = new("FxPunch", go =>
    {
        go.AddComponent<ParticlesPoolObject>().lifeTime = 0.8f;
        var e = EffectLooks.AddBurst(go, Color.White, PropKit.Hex("FFD23C"), ParticleShape.Diamond, 18);
        e.PlayOnEnable = false;
        e.SpeedMin = 5f;
        e.SpeedMax = 9f;
        e.Spread = 180f;
    }, startsActive: false);
}
