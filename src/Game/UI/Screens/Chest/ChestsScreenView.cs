using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>What the chest room's builder made, handed to the room once.</summary>
public sealed record ChestsScreenView
{
    /// <summary>The best prize panel, shown while a monster's part hides in a chest.</summary>
    public required RectTransform bestPriceRoot { get; init; }

    /// <summary>The portrait of the monster whose part hides in a chest.</summary>
    public required RawImage bestPriceImage { get; init; }

    public required RectTransform notCollectedRoot { get; init; }
    public required RectTransform collectedRoot { get; init; }

    /// <summary>The chest template; chests are made under <see cref="chestsParent"/>, which lays them out.</summary>
    public required Template _chestItemLink { get; init; }

    public required RectTransform chestsParent { get; init; }
    public required RectTransform hintRoot { get; init; }

    /// <summary>More keys for a video, once the keys in hand are spent.</summary>
    public required VideoWait moreKeysBtn { get; init; }

    /// <summary>The label on the more-keys button.</summary>
    public required Text keysCount { get; init; }

    public required KeysDisplay havekeysRoot { get; init; }

    /// <summary>The way out under the more-keys video, shown after a moment.</summary>
    public required RectTransform noThxRoot { get; init; }

    /// <summary>The way out once every chest is open.</summary>
    public required RectTransform okBtnRoot { get; init; }

    /// <summary>The coin the burst copies and the counter it flies to while the room is up.</summary>
    public required Image coinTemplate { get; init; }

    public required RectTransform coinCounter { get; init; }
}
