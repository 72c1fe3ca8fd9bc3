namespace ChimeraRun.Game.UI.Framework;

/// <summary>The last popup closed and none is waiting (<c>OnQueueCleanAndPopupsClosed</c> of <c>GUIPopupManager</c>).</summary>
public readonly record struct QueueCleanAndPopupsClosed();
