namespace ChimeraRun.Game.UI.Framework;

/// <summary>Arguments of a show request; a popup that needs some derives its own record and casts to it in its Show.</summary>
public class PopupArgs
{
}
