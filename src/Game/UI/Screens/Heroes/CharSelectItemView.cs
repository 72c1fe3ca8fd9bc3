using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>What the characters tab's builder made for one portrait slot.</summary>
public sealed record CharSelectItemView
{
    /// <summary>The selection frame.</summary>
    public required Image selector { get; init; }
    public required RawImage charImage { get; init; }
    public required Image charImageBack { get; init; }
    /// <summary>The padlock drawn over a locked monster.</summary>
    public required Image lockImage { get; init; }
    /// <summary>The monster's name under the portrait.</summary>
    public required Text nameText { get; init; }
    /// <summary>Parts owned, "n/6", on a monster not complete yet.</summary>
    public required Text partsText { get; init; }
    /// <summary>The mark on a monster that gained a part since the player last looked.</summary>
    public required RectTransform newMark { get; init; }
    public required Button button { get; init; }
}
