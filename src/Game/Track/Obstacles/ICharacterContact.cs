namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Something on a collider that the character's contact collider reaches: a pick-up, an
/// obstacle's contact collider, a door side, a gunner's ball, a tool bubble. When a collider
/// carries several, only the one of the lowest <see cref="ContactOrder"/> is served.
/// </summary>
public interface ICharacterContact
{
    /// <summary>One of the ranks of <see cref="CharacterContactOrder"/>.</summary>
    int ContactOrder { get; }

    void OnCharacterEnter();

    void OnCharacterExit() { }
}
