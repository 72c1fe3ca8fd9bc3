using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>One tab of the heroes popup: its button with its two looks, and its content.</summary>
public sealed record ShopPageConfig
{
    public required ShopTabType type { get; init; }
    public required RectTransform selectedRoot { get; init; }
    public required RectTransform nonSelectedRoot { get; init; }
    public required Button tabSelectBtn { get; init; }
    public required ShopTabBase shopTab { get; init; }
}
