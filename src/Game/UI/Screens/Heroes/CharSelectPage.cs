namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One page of portraits in the characters tab: its slots in order.</summary>
public sealed class CharSelectPage
{
    public List<CharSelectItem> items = new();
}
