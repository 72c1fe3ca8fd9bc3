namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>One page of the monster shop: its monsters in display order.</summary>
public sealed class CharPages
{
    public List<PlayerCharType> pageChars = new();
}
