/*
 * Builds the three burst templates through one factory, so they share particle speed, pool
 * lifetime and an inactive start, and differ in colours, shape, count, spread and radius.
 * GunnerBullet has its particle pool spawn Punch where a ball hits.
 */
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>The pooled bursts of blows and breaks: stars where a punch lands, brick dust, glass glitter.</summary>
internal static class HitBursts
{
    public static readonly Template Punch = Burst("FxPunch", Color.White, Hex("FFD23C"), ParticleShape.Diamond, 18, 180f, 0.3f);
    public static readonly Template Dust = Burst("FxBrickDust", Hex("E07A55"), Hex("E8DCC8"), ParticleShape.SoftDisc, 30, 120f, 1.2f);
    public static readonly Template Sparkle = Burst("FxGlassBurst", Hex("9FE4FF"), Color.White, ParticleShape.Diamond, 36, 120f, 1.2f);

    private static Template Burst(string name, Color main, Color alt, ParticleShape shape, int count, float spread, float radius) => new(name, go =>
    {
        // Speed range and lifetime are fixed here, so changing either alters all three bursts
        // together.
        go.AddComponent<ParticlesPoolObject>().lifeTime = 1.1f;
        (EffectLooks.BurstOf(main, alt, shape, count) with { Spread = spread, ShapeRadius = radius, Speed = (3f, 9f) }).AddTo(go);
    }, startsActive: false);
}
