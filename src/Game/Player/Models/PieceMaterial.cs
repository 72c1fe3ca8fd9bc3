namespace ChimeraRun.Game.Player.Models;

/// <summary>Which material colours a solid: the monster's own vertex colours, or the shared skin or hair material the player tints.</summary>
public enum PieceMaterial
{
    Own = 0,
    Skin = 1,
    Hair = 2,
}
