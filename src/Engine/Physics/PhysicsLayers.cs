namespace ChimeraRun.Engine.Physics;

/// <summary>
/// The fixed table of named layers. Indexes never change: content stores them on objects and
/// in masks. A <see cref="Scene.GameObject.Layer"/> outside the table behaves like any other bit.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Character = 1;
    public const int DropToFloor = 2;
    public const int LevelStuff = 3;
    public const int Enemy = 4;
    public const int Loot = 5;
    public const int Ragdoll = 6;
    public const int Ground = 7;
    public const int Debris = 8;
    public const int IgnoreRaycast = 9;

    /// <summary>Masks and the layer matrix hold one bit per layer.</summary>
    public const int Count = 32;

    private static readonly string[] Names =
    [
        "Default", "Character", "DropToFloor", "LevelStuff", "Enemy", "Loot", "Ragdoll", "Ground", "Debris", "IgnoreRaycast",
    ];

    /// <summary>The index of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (name == null) return -1;
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed index.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    public static bool IsValid(int layer) => layer >= 0 && layer < Count;
}
