namespace ChimeraRun.Game.UI.Framework;

/// <summary>Another screen is on show (<c>OnScreenChanged</c> of <c>GUIScreenManager</c>).</summary>
public readonly record struct ScreenChanged(ScreenId Previous, ScreenId Current);
