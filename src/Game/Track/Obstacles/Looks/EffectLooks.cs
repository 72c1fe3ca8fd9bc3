/*
 * Builds the particle templates shown when something is picked up or a choice is made. Every field
 * goes through Burst, which puts a pooled lifetime and a BurstOf emitter on an object that starts
 * inactive. BurstOf is public, so other looks can reuse the same motion with their own colours; it
 * sets PlayOnEnable to false, so activating the object does not by itself start the burst.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The short pooled effects of pick-ups and choices: bright bursts that read over any track colour.</summary>
internal static class EffectLooks
{
    public static readonly Template PowerPickUp = Burst("FxPowerPickUp", Hex("C86BFF"), Hex("FFE14D"), ParticleShape.Square, 24);
    public static readonly Template GemPickUp = Burst("FxGemPickUp", Hex("3BE36B"), Hex("B8FFD0"), ParticleShape.Diamond, 16);
    public static readonly Template KeyPickUp = Burst("FxKeyPickUp", Hex("FFD23C"), Color.White, ParticleShape.Diamond, 30);
    public static readonly Template BurgerPickUp = Burst("FxBurgerPickUp", Hex("FF9A3C"), Hex("FFE14D"), ParticleShape.SoftDisc, 18);
    public static readonly Template RightChoice = Burst("FxRightChoice", Hex("3BE36B"), Color.White, ParticleShape.Square, 36);
    public static readonly Template WrongChoice = Burst("FxWrongChoice", Hex("F2434B"), Hex("4A4A4A"), ParticleShape.SoftDisc, 20);

    private static Template Burst(string name, Color main, Color alt, ParticleShape shape, int count) => new(name, go =>
    {
        // Covers the 0.2 s emission plus the longest particle life of 0.9 s, 1.1 s in all. Raise
        // it together with Duration or Lifetime in BurstOf, or late bits may be cut off.
        go.AddComponent<ParticlesPoolObject>().lifeTime = 1.1f;
        BurstOf(main, alt, shape, count).AddTo(go);
    }, startsActive: false);

    /// <summary>A one-shot burst of <paramref name="count"/> bits flying up and out, fading as they fall; played by its owner.</summary>
    public static EmitterPreset BurstOf(Color main, Color alt, ParticleShape shape, int count) => new()
    {
        Burst = count, MaxParticles = count, Duration = 0.2f, PlayOnEnable = false,
        Lifetime = (0.45f, 0.9f), Speed = (3f, 7f), Spread = 80f, ShapeRadius = 0.3f, Gravity = new Vector3(0f, -12f, 0f),
        Size = (0.18f, 0.34f),
        StartColor = main, StartColorAlt = alt, EndColor = main.WithAlpha(0f), Shape = shape,
    };
}
