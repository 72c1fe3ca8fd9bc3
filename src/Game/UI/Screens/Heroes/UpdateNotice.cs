namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>The shop's new-item notices should look again at what is new (<c>OnUpdateNotice</c> of <c>ShopNotice</c>).</summary>
public readonly record struct UpdateNotice();
