using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Physics;

/// <summary>A set of layers as one bit per layer, for queries and the layer matrix.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask All => new(-1);
    public static LayerMask None => new(0);

    public static LayerMask FromLayer(int layer) => PhysicsLayers.IsValid(layer) ? new LayerMask(1 << layer) : None;

    /// <summary>Mask of the named layers; an unknown name is logged and contributes nothing.</summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> names)
    {
        var value = 0;
        foreach (var name in names)
        {
            var layer = PhysicsLayers.NameToLayer(name);
            if (layer < 0) World.Current?.Services.Log.Warning($"No layer named '{name}'");
            else value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    public bool Contains(int layer) => PhysicsLayers.IsValid(layer) && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => PhysicsLayers.IsValid(layer) ? new LayerMask(Value | (1 << layer)) : this;

    public LayerMask Without(int layer) => PhysicsLayers.IsValid(layer) ? new LayerMask(Value & ~(1 << layer)) : this;

    public static implicit operator int(LayerMask mask) => mask.Value;
}
