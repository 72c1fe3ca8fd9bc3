using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The boss wears its parts in its own twins of the monsters' shared materials: a shade darker
/// with a smoulder of red, and lit white for a moment by every blow. The player's monster keeps
/// the shared ones, so its rage glow and the boss's flash never light each other. The twins are
/// the world's own: another game's boss neither keeps them alive nor flashes them.
/// </summary>
public sealed class BossMaterials
{
    private static readonly Color Tint = new(0.86f, 0.8f, 0.92f);
    private static readonly Color Smoulder = new(0.1f, 0f, 0.04f);
    private static readonly Color Flash = new(0.85f, 0.85f, 0.85f);
    private readonly Dictionary<Material, Material> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material[], Material[]> _sets = new(ReferenceEqualityComparer.Instance);

    private BossMaterials() { }

    /// <summary>The boss materials of <paramref name="world"/>.</summary>
    public static BossMaterials Of(World world) => world.State(_ => new BossMaterials());

    /// <summary>The boss's twins of a part's material list, made once per list.</summary>
    public Material[] For(Material[] shared)
    {
        if (_sets.TryGetValue(shared, out var set)) return set;
        set = new Material[shared.Length];
        for (var i = 0; i < shared.Length; i++) set[i] = TwinOf(shared[i]);
        _sets[shared] = set;
        return set;
    }

    /// <summary>How lit the boss is by a blow: 0 its own smoulder, 1 the full white flash.</summary>
    public void SetFlash(float amount)
    {
        var glow = Color.Lerp(Smoulder, Flash, Math.Clamp(amount, 0f, 1f));
        foreach (var twin in _twins.Values) twin.Emission = glow;
    }

    private Material TwinOf(Material shared)
    {
        if (_twins.TryGetValue(shared, out var twin)) return twin;
        var c = shared.Color;
        twin = new Material("Boss" + shared.Name, new Color(c.R * Tint.R, c.G * Tint.G, c.B * Tint.B, c.A), shared.Shader)
        {
            Emission = Smoulder,
            Blend = shared.Blend,
            Alpha = shared.Alpha,
            DoubleSided = shared.DoubleSided,
        };
        _twins[shared] = twin;
        return twin;
    }
}
