namespace ChimeraRun.Game.UI.Framework;

/// <summary>A show request waiting for the current popup to close.</summary>
public readonly record struct PopupQueueArgs(PopupId popupId, PopupArgs? popupArgs);
