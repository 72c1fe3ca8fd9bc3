namespace ChimeraRun.Game.UI.Framework;

/// <summary>A popup closed (<c>OnPopupClosed</c> of <c>GUIPopupManager</c>).</summary>
public readonly record struct PopupClosed(PopupId Id);
