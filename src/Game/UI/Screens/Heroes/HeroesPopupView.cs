using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>What the heroes popup's builder made: the picture the preview room draws into and the tabs.</summary>
public sealed record HeroesPopupView
{
    public required RawImage _roomRTImage { get; init; }
    public required IReadOnlyList<ShopPageConfig> _pageConfigs { get; init; }
}
