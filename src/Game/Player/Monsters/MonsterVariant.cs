using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>
/// A monster's alternative look, worn when the configuration turns alternative parts on for it:
/// the same silhouette in other colours, other limb families, a hat and a piece of dress.
/// </summary>
public sealed record MonsterVariant(MonsterPalette Palette, LimbStyle Arms, LimbStyle Legs, Accessory Hat, Accessory Wear)
{
    /// <summary>Where the hat sits on the head bone; by default on top of the head's tallest solid.</summary>
    public float? HatHeight { get; init; }
}
