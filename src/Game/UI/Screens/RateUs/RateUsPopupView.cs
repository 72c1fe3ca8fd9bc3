using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.RateUs;

/// <summary>What the rate-us popup's builder made, handed to the popup once.</summary>
public sealed record RateUsPopupView
{
    /// <summary>From the first star to the last.</summary>
    public required IReadOnlyList<StarsAndButtons> _buttons { get; init; }

    /// <summary>The decline button, shown until a star is chosen.</summary>
    public required RectTransform notNowRoot { get; init; }

    /// <summary>The rate button, with "LATER" under it, shown once a star is chosen.</summary>
    public required RectTransform lateAndRateRoot { get; init; }
}
