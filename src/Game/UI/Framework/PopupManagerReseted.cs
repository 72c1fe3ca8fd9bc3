namespace ChimeraRun.Game.UI.Framework;

/// <summary>The popup manager of a newly loaded scene is ready (<c>OnPopupManagerReseted</c> of <c>GUIPopupManager</c>).</summary>
public readonly record struct PopupManagerReseted();
