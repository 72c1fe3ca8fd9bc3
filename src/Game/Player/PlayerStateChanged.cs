namespace ChimeraRun.Game.Player;

/// <summary>The character's state changed (<c>OnPlayerStateChanged</c> of <c>PlayersCharacter</c>).</summary>
public readonly record struct PlayerStateChanged(PlayersCharacter.PlayerState State);
