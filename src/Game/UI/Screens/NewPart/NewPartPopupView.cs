using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.NewPart;

/// <summary>What the new part popup's builder made, handed to the popup once.</summary>
public sealed record NewPartPopupView
{
    /// <summary>Shows the room's picture of the monster.</summary>
    public required RawImage _roomRTImage { get; init; }

    /// <summary>The title on the ribbon: a new part or a new monster.</summary>
    public required Text _labelText { get; init; }

    public required Text _monsterName { get; init; }

    /// <summary>The last part for a video.</summary>
    public required VideoWait _videoWaitLastPart { get; init; }

    /// <summary>The way out under the video offer, shown after a moment.</summary>
    public required RectTransform _noThxRoot { get; init; }

    /// <summary>The plain claim.</summary>
    public required RectTransform _simplecClaimBtn { get; init; }
}
