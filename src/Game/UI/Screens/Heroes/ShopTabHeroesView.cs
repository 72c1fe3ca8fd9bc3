using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Main;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// What the characters tab's builder made: the pager of portrait pages with its hint, arrows and
/// dots in the shop panel, and over the preview the parts figure, the video and money buttons and
/// the looks menu of the default monster.
/// </summary>
public sealed record ShopTabHeroesView
{
    public required ScrollSnapPager _scrollSnap { get; init; }
    public required IReadOnlyList<CharSelectPage> _pageItems { get; init; }
    /// <summary>One grid per UI page; its columns follow how many monsters the page holds.</summary>
    public required IReadOnlyList<GridLayoutGroup> _pageGrids { get; init; }
    public required RectTransform hintsRoot { get; init; }
    public required Text pageHintText { get; init; }
    public required RectTransform notice { get; init; }
    public required RectTransform leftArrow { get; init; }
    public required RectTransform rightArrow { get; init; }
    /// <summary>One dot per UI page; the current page's is lit.</summary>
    public required IReadOnlyList<Image> _pageDots { get; init; }
    public Color dotOn { get; init; } = Color.White;
    public Color dotOff { get; init; } = new(1, 1, 1, 0.3f);

    public required IReadOnlyList<UiChelParts> _chelParts { get; init; }
    public required RectTransform _chelRoot { get; init; }
    public required Text _chelCount { get; init; }
    public Color partOn { get; init; } = new(1, 0, 1, 1);
    public Color partOff { get; init; } = new(0.5f, 0.5f, 0.5f, 1);
    public required VideoWait _getNewPart { get; init; }
    public required RectTransform buyForMoneyRoot { get; init; }
    public required Text _partCost { get; init; }

    public required RectTransform _genderRoot { get; init; }
    public required RectTransform _skinColorsRoot { get; init; }
    public required RectTransform _hairColorsRoot { get; init; }
    public required IReadOnlyList<ColorAndButton> _skinBtns { get; init; }
    public required IReadOnlyList<ColorAndButton> _hairBtns { get; init; }
    public required Image maleSelector { get; init; }
    public required Image femaleSelector { get; init; }
    public Color _selectedColor { get; init; } = Color.White;
    public Color _notSelectedColor { get; init; } = new(1, 1, 1, 0.25f);
}
