using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>What the chest builder made for one chest, handed to it once.</summary>
public sealed record ChestItemView
{
    /// <summary>The chest's body that pops in and sways.</summary>
    public required RectTransform _body { get; init; }

    public required RectTransform _lid { get; init; }

    /// <summary>The burst of light behind the opening lid.</summary>
    public required RectTransform _glow { get; init; }

    /// <summary>Little stars that burst out of the chest as it opens.</summary>
    public required IReadOnlyList<RectTransform> _sparks { get; init; }

    /// <summary>The six slots of the little figure, the won one lit.</summary>
    public required IReadOnlyList<UiChelParts> _chelParts { get; init; }

    public required RectTransform _chelRoot { get; init; }

    /// <summary>The monster whose part is won, shown over the open chest.</summary>
    public required RawImage partPortrait { get; init; }

    public required RectTransform coinsRoot { get; init; }

    public required Text coinsCount { get; init; }
}
