using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Settings;

/// <summary>What the settings popup's builder made, handed to the popup once.</summary>
public sealed record SettingsPopupView
{
    /// <summary>The privacy-consent entry.</summary>
    public required RectTransform _gdprRoot { get; init; }

    /// <summary>The panel that grows in on showing.</summary>
    public required RectTransform popupRoot { get; init; }
}
