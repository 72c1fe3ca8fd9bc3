using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// One job of the player's monster, on the same object as its <see cref="PlayersCharacter"/>,
/// which creates its roles when it wakes and hands them the work of its operations.
/// </summary>
public abstract class CharacterRole : BaseComponent
{
    private PlayersCharacter? _character;

    protected PlayersCharacter Character => _character ??= GetComponent<PlayersCharacter>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' has no PlayersCharacter beside it.");
}
