namespace ChimeraRun.Game.Player;

/// <summary>
/// A track object that reacts when the player's monster touches it (loot, obstacle and door
/// listeners, bullets, tool bubbles). The monster's trigger serves the first one the touched
/// object carries.
/// </summary>
public interface ICharacterContact
{
    void OnCharacterEnter(PlayersCharacter character);

    void OnCharacterExit(PlayersCharacter character);
}
