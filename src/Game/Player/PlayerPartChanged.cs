namespace ChimeraRun.Game.Player;

/// <summary>A body part of the character was swapped; <c>IsRightPart</c> when it belongs to the monster being collected (<c>OnPlayerPartChanged</c> of <c>PlayersCharacter</c>).</summary>
public readonly record struct PlayerPartChanged(PlayerCharType CharType, PartRootType Part, bool IsRightPart);
