using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.NewPart;

/// <summary>What the new part popup grants: a given monster and slot, or (both <c>None</c>) the part the mutagen bar has earned.</summary>
public sealed class NewPartPopupArgs : PopupArgs
{
    public PlayerCharType selectedChar = PlayerCharType.None;
    public PartRootType selectedPart = PartRootType.None;
    public SourceType selectedSource = SourceType.Free;

    /// <summary>Called once the popup has been asked to close, while it still slides out.</summary>
    public Action? OnClosePopup;
}
