/*
 * Keeps one shared particle template per effect and chooses between them by monster and body slot.
 * Both templates are built once, when the static fields initialise, through a helper that lays
 * down common emitter settings before each effect's own.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player;

/// <summary>The effects a few parts carry while worn: flames lick off the fire monster, bubbles rise off the bubble one.</summary>
public static class PartEffects
{
    private static readonly Template Flames = Emitter("PartFxFlames", e =>
    {
        e.Rate = 26f;
        e.LifetimeMin = 0.3f;
        e.LifetimeMax = 0.6f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.4f;
        e.Spread = 25f;
        // Positive Y makes this gravity lift the flames instead of pulling them down.
        e.Gravity = new Vector3(0, 1.5f, 0);
        e.SizeMin = 0.12f;
        e.SizeMax = 0.22f;
        e.StartColor = Color.FromHex("#FFD23F");
        e.StartColorAlt = Color.FromHex("#FF6A00");
        e.EndColor = Color.FromHex("#FF2E1F").WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
        e.Additive = true;
    });

    private static readonly Template Bubbles = Emitter("PartFxBubbles", e =>
    {
        e.Rate = 5f;
        e.LifetimeMin = 0.8f;
        e.LifetimeMax = 1.4f;
        e.SpeedMin = 0.3f;
        e.SpeedMax = 0.7f;
        e.Spread = 40f;
        e.Gravity = new Vector3(0, 0.6f, 0);
        e.SizeMin = 0.06f;
        e.SizeMax = 0.14f;
        e.EndSize = 1.4f;
        e.StartColor = Color.FromHex("#DFF6FF").WithAlpha(0.8f);
        e.StartColorAlt = Color.FromHex("#FFC2F0").WithAlpha(0.8f);
        e.EndColor = Color.White.WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
    });

    /// <summary>
    /// Null means the part carries no effect, which is the answer for every pairing not listed: a
    /// FireElemental Torso gets none, while its Head gets Flames.
    /// </summary>
    public static Template? For(PlayerCharType type, PartRootType slot) => type switch
    {
        PlayerCharType.FireElemental when slot is PartRootType.Head or PartRootType.ArmLeft or PartRootType.ArmRight => Flames,
        PlayerCharType.Bubbles when slot is PartRootType.Head or PartRootType.Torso => Bubbles,
        _ => null,
    };

    /// <summary>
    /// The common values are set before setUp runs, so an effect can override any of them.
    /// </summary>
    private static Template Emitter(string name, Action<ParticleEmitter> setUp) => new(name, go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.ShapeRadius = 0.12f;
        e.Space = ParticleSpace.World;
        // Rate times longest lifetime stays under this cap: 26 × 0.6 = 15.6 for flames, 5 × 1.4 =
        // 7 for bubbles.
        e.MaxParticles = 32;
        setUp(e);
    });
}
