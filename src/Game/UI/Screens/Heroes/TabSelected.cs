namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A tab of the heroes popup was chosen (<c>OnTabSelected</c> of <c>HeroesPopup</c>).</summary>
public readonly record struct TabSelected(ShopTabType Tab);
