using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>What the heroes popup's builder made: the picture the preview room draws into, what lies under it, and the tabs.</summary>
public sealed record HeroesPopupView
{
    public required RawImage _roomRTImage { get; init; }

    /// <summary>The full-screen colour behind everything, seen while the panels slide.</summary>
    public required Image Backdrop { get; init; }

    /// <summary>The room's colour under its picture, seen until the picture is there.</summary>
    public required Image PreviewBack { get; init; }

    public required IReadOnlyList<ShopPageConfig> _pageConfigs { get; init; }
}
