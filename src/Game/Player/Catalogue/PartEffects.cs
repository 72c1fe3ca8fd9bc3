using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>The effects a few parts carry while worn (flames, bubbles, spores, dripping code); which monster wears which is its definition's.</summary>
public static class PartEffects
{
    public static readonly Template Flames = Emitter("PartFxFlames", e =>
    {
        e.Rate = 26f;
        e.LifetimeMin = 0.3f;
        e.LifetimeMax = 0.6f;
        e.SpeedMin = 0.6f;
        e.SpeedMax = 1.4f;
        e.Spread = 25f;
        e.Gravity = new Vector3(0, 1.5f, 0);
        e.SizeMin = 0.12f;
        e.SizeMax = 0.22f;
        e.StartColor = Color.FromHex("#FFD23F");
        e.StartColorAlt = Color.FromHex("#FF6A00");
        e.EndColor = Color.FromHex("#FF2E1F").WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
        e.Additive = true;
    });

    public static readonly Template Bubbles = Emitter("PartFxBubbles", e =>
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

    public static readonly Template Spores = Emitter("PartFxSpores", e =>
    {
        e.Rate = 4f;
        e.LifetimeMin = 1f;
        e.LifetimeMax = 1.8f;
        e.SpeedMin = 0.1f;
        e.SpeedMax = 0.35f;
        e.Spread = 80f;
        e.Gravity = new Vector3(0, 0.15f, 0);
        e.SizeMin = 0.04f;
        e.SizeMax = 0.08f;
        e.StartColor = Color.FromHex("#FFF1DC");
        e.StartColorAlt = Color.FromHex("#FFD1E0");
        e.EndColor = Color.White.WithAlpha(0f);
        e.Shape = ParticleShape.SoftDisc;
    });

    public static readonly Template Code = Emitter("PartFxCode", e =>
    {
        e.Rate = 8f;
        e.LifetimeMin = 0.4f;
        e.LifetimeMax = 0.8f;
        e.SpeedMin = 0.2f;
        e.SpeedMax = 0.5f;
        e.Spread = 30f;
        e.Direction = -Vector3.UnitY;
        e.Gravity = new Vector3(0, -0.8f, 0);
        e.SizeMin = 0.04f;
        e.SizeMax = 0.07f;
        e.StartColor = Color.FromHex("#39FF88");
        e.StartColorAlt = Color.FromHex("#B6FFD4");
        e.EndColor = Color.FromHex("#39FF88").WithAlpha(0f);
        e.Shape = ParticleShape.Square;
        e.Additive = true;
    });

    /// <summary>The effect a monster's part carries while worn, or null.</summary>
    public static Template? For(PlayerCharType type, PartRootType slot)
    {
        var d = MonsterDefinitions.Of(type);
        return d.Effect != null && Array.IndexOf(d.EffectSlots, slot) >= 0 ? d.Effect : null;
    }

    private static Template Emitter(string name, Action<ParticleEmitter> setUp) => new(name, go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Loop = true;
        e.ShapeRadius = 0.12f;
        e.Space = ParticleSpace.World;
        e.MaxParticles = 32;
        setUp(e);
    });
}
