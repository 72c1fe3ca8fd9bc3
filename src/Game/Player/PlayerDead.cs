namespace ChimeraRun.Game.Player;

/// <summary>The character died (<c>OnPlayerDead</c> of <c>PlayersCharacter</c>).</summary>
public readonly record struct PlayerDead();
