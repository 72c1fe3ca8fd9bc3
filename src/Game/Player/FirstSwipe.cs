namespace ChimeraRun.Game.Player;

/// <summary>The player's first swipe of the level started the run (<c>OnFirstSwipe</c> of <c>PlayersCharacter</c>).</summary>
public readonly record struct FirstSwipe();
