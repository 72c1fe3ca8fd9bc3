using ChimeraRun.Engine.Physics;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Routes the character's trigger contacts to what it touched. Only the first kind the other
/// collider carries is served, by <see cref="CharacterContactOrder"/>: pick-ups first (gem, key,
/// power food), then an obstacle's contact collider, a mutate door side, a gunner's ball, and
/// last a tool bubble. Collision contacts count for nothing.
/// </summary>
public static class CharacterContacts
{
    public static void Enter(Collider other) => First(other)?.OnCharacterEnter();

    public static void Exit(Collider other)
    {
        var components = other.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICharacterContact contact) contact.OnCharacterExit();
    }

    /// <summary>The contact of the lowest rank on the collider's object; a plain walk over its components, so a contact allocates nothing.</summary>
    private static ICharacterContact? First(Collider other)
    {
        ICharacterContact? first = null;
        var components = other.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ICharacterContact contact && (first == null || contact.ContactOrder < first.ContactOrder)) first = contact;
        return first;
    }
}
