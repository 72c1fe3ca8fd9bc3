using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.RateUs;

/// <summary>One star of the rate-us popup: the button that chooses it and the image that lights up.</summary>
public sealed record StarsAndButtons(Button btn, Image star);
