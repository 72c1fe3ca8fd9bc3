/*
 * Defines the particle streams that worn parts can carry and finds the one that belongs to a given
 * monster and slot. The public templates start as copies of the shared Worn preset and override
 * only what sets them apart, and Emitter wraps each preset in a Template. Static fields initialise
 * from top to bottom, so Worn has to stay above the templates that copy it. For reads the
 * monster's definition and hands back a shared template, not a new object.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>The effects a few parts carry while worn (flames, bubbles, spores, dripping code); which monster wears which is its definition's.</summary>
public static class PartEffects
{
    /// <summary>What every worn effect shares: a steady stream from round the part, left behind in the world as the monster runs.</summary>
    private static readonly EmitterPreset Worn = new() { Loop = true, ShapeRadius = 0.12f, Space = ParticleSpace.World, MaxParticles = 32 };

    /// <summary>
    /// Gravity points up, so the flames speed up as they rise. Rate times longest life, 26 × 0.6,
    /// is about 16 particles, well inside the inherited cap of 32.
    /// </summary>
    public static readonly Template Flames = Emitter("PartFxFlames", Worn with
    {
        Rate = 26f, Lifetime = (0.3f, 0.6f), Speed = (0.6f, 1.4f), Spread = 25f, Gravity = new Vector3(0, 1.5f, 0),
        Size = (0.12f, 0.22f),
        StartColor = Color.FromHex("#FFD23F"), StartColorAlt = Color.FromHex("#FF6A00"), EndColor = Color.FromHex("#FF2E1F").WithAlpha(0f),
        Shape = ParticleShape.SoftDisc, Additive = true,
    });

    public static readonly Template Bubbles = Emitter("PartFxBubbles", Worn with
    {
        Rate = 5f, Lifetime = (0.8f, 1.4f), Speed = (0.3f, 0.7f), Spread = 40f, Gravity = new Vector3(0, 0.6f, 0),
        Size = (0.06f, 0.14f), EndSize = 1.4f,
        StartColor = Color.FromHex("#DFF6FF").WithAlpha(0.8f), StartColorAlt = Color.FromHex("#FFC2F0").WithAlpha(0.8f), EndColor = Color.White.WithAlpha(0f),
        Shape = ParticleShape.SoftDisc,
    });

    public static readonly Template Spores = Emitter("PartFxSpores", Worn with
    {
        Rate = 4f, Lifetime = (1f, 1.8f), Speed = (0.1f, 0.35f), Spread = 80f, Gravity = new Vector3(0, 0.15f, 0),
        Size = (0.04f, 0.08f),
        StartColor = Color.FromHex("#FFF1DC"), StartColorAlt = Color.FromHex("#FFD1E0"), EndColor = Color.White.WithAlpha(0f),
        Shape = ParticleShape.SoftDisc,
    });

    /// <summary>
    /// Direction and gravity both point down, so these squares fall away from the part, unlike the
    /// other streams, whose gravity lifts them.
    /// </summary>
    public static readonly Template Code = Emitter("PartFxCode", Worn with
    {
        Rate = 8f, Lifetime = (0.4f, 0.8f), Speed = (0.2f, 0.5f), Spread = 30f, Direction = -Vector3.UnitY, Gravity = new Vector3(0, -0.8f, 0),
        Size = (0.04f, 0.07f),
        StartColor = Color.FromHex("#39FF88"), StartColorAlt = Color.FromHex("#B6FFD4"), EndColor = Color.FromHex("#39FF88").WithAlpha(0f),
        Shape = ParticleShape.Square, Additive = true,
    });

    /// <summary>The effect a monster's part carries while worn, or null.</summary>
    public static Template? For(PlayerCharType type, PartRootType slot)
    {
        // A slot missing from EffectSlots gives index -1 and so null; EffectSlots is only read
        // once Effect is known to be set.
        var d = MonsterDefinitions.Of(type);
        return d.Effect != null && Array.IndexOf(d.EffectSlots, slot) >= 0 ? d.Effect : null;
    }

    private static Template Emitter(string name, EmitterPreset preset) => new(name, go => preset.AddTo(go));
}
