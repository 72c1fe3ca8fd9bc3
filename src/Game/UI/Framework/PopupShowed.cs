namespace ChimeraRun.Game.UI.Framework;

/// <summary>A popup opened (<c>OnPopupShowed</c> of <c>GUIPopupManager</c>).</summary>
public readonly record struct PopupShowed(PopupId Id);
