namespace ChimeraRun.Game.UI.Framework;

/// <summary>A screen was asked for and is about to be shown (<c>OnScreenWillBeShown</c> of <c>GUIScreenManager</c>).</summary>
public readonly record struct ScreenWillBeShown(ScreenId Previous, ScreenId Requested);
