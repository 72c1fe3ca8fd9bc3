using System.Text.Json;
using ChimeraRun.Engine;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>Moves colours to and from their JSON vectors; alpha never travels and reads back as 1.</summary>
internal static class ColorVectors
{
    public static CustomVector3 From(Color c) => new(c.R, c.G, c.B);

    /// <summary>The opaque colour of a vector read from JSON; a missing vector is a broken record.</summary>
    public static Color To(CustomVector3? v, string key) =>
        v == null ? throw new JsonException("colour record lacks \"" + key + "\"") : new Color(v.x, v.y, v.z, 1f);
}
