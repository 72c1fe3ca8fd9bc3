using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// One job of the player's monster, on the same object as its <see cref="PlayersCharacter"/>,
/// which creates its roles when it wakes and hands them the work of its operations.
/// </summary>
public abstract class CharacterRole : BaseComponent
{
    private PlayersCharacter? _character;
    private IVaroKit? _kit;

    /// <summary>The publisher kit of the character's world.</summary>
    protected IVaroKit Kit => _kit ??= VaroKit.Of(World);

    protected PlayersCharacter Character => _character ??= GetComponent<PlayersCharacter>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' has no PlayersCharacter beside it.");
}
