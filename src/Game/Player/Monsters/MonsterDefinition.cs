using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>
/// Everything one monster type is made of: its colours, the shapes of its head and torso, the
/// limb families of its arms and legs, how it moves over the shared clips, the effects its
/// parts carry, its alternative look and the bone scales its parts ask for.
/// </summary>
public sealed record MonsterDefinition(
    PlayerCharType Type, MonsterPalette Palette, PartShaper Head, PartShaper Torso, LimbStyle Arms, LimbStyle Legs)
{
    public MotionAccent Accent { get; init; } = MotionAccent.None;

    /// <summary>The look worn when alternative parts are on for this monster; none keeps its own.</summary>
    public MonsterVariant? Alternative { get; init; }

    /// <summary>Head and torso have a girl look (and so does the portrait).</summary>
    public bool HasGirlLook { get; init; }

    /// <summary>Particles the parts of <see cref="EffectSlots"/> give off while worn.</summary>
    public Template? Effect { get; init; }
    public PartRootType[] EffectSlots { get; init; } = [];

    /// <summary>Bone scales while the head or the torso is worn (a big head, a broad chest).</summary>
    public Vector3? HeadScale { get; init; }
    public Vector3? ChestScale { get; init; }
}
