namespace ChimeraRun.Game.Player;

/// <summary>Rage started or ended (<c>OnRageActivated</c> of <c>PlayersCharacter</c>).</summary>
public readonly record struct RageActivated(bool Active);
