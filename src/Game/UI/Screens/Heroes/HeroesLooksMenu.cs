/*
 * Drives the gender switch and the two colour palettes, with UpgradeManager holding the choices
 * and this class only painting them. Generate wires the palette buttons and Clear unwires them, so
 * the two must alternate. A press is checked, stored in UpgradeManager, then passed on to the
 * preset colours or the popup's preview.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// The looks menu of the characters tab for the default monster: the gender switch, which turns
/// the preview into the other look, and the skin and hair palettes with the chosen colour ringed.
/// Made by the tab when its builder binds it.
/// </summary>
public sealed class HeroesLooksMenu
{
    private static readonly Vector2 GenderStart = new(-180, 50), GenderEnd = new(50, 50);
    /// <summary>
    /// Skin and hair share a row and mirror each other: skin runs from -180 to 30, hair from 180 to
    /// -30.
    /// </summary>
    private static readonly Vector2 SkinStart = new(-180, -50), SkinEnd = new(30, -50);
    private static readonly Vector2 HairStart = new(180, -50), HairEnd = new(-30, -50);

    private readonly ShopTabHeroes _tab;
    private readonly ShopTabHeroesView _view;
    private readonly UpgradeManager _upgrades;
    private readonly SoundManager _sound;
    private readonly PresetManager _presets;

    public HeroesLooksMenu(ShopTabHeroes tab, ShopTabHeroesView view, UpgradeManager upgrades, SoundManager sound, PresetManager presets)
    {
        _tab = tab;
        _view = view;
        _upgrades = upgrades;
        _sound = sound;
        _presets = presets;
    }

    /// <summary>The gender and colour menu is shown.</summary>
    public bool IsGenderMenuOn { get; private set; }

    /// <summary>Paints the palettes' buttons as configured and wires them; the tab's content is being built.</summary>
    public void Generate()
    {
        FillColors(_view._hairBtns, _upgrades.HairColors.ConvertAll(c => c.uiColor), _upgrades.HairColorIndex, ChangeHairColor);
        FillColors(_view._skinBtns, _upgrades.SkinColors.ConvertAll(c => c.uiColor), _upgrades.SkinColorIndex, ChangeSkinColor);
    }

    /// <summary>Unwires the palettes' buttons; the tab's content is being torn down.</summary>
    public void Clear()
    {
        // The listeners are lambdas nobody keeps, so they can't be removed singly.
        foreach (var b in _view._hairBtns) b.btn.OnClick.RemoveAllListeners();
        foreach (var b in _view._skinBtns) b.btn.OnClick.RemoveAllListeners();
    }

    public void ShowGender(bool on)
    {
        // A repeated request would start the slides again. The flag begins false, so a first call
        // with false moves nothing.
        if (on == IsGenderMenuOn) return;
        IsGenderMenuOn = on;
        ShopTabHeroes.SlideMenu(_view._genderRoot, on, GenderStart, GenderEnd);
        ShopTabHeroes.SlideMenu(_view._skinColorsRoot, on, SkinStart, SkinEnd);
        ShopTabHeroes.SlideMenu(_view._hairColorsRoot, on, HairStart, HairEnd);
    }

    private void FillColors(IReadOnlyList<ColorAndButton> buttons, List<Color> palette, int selected, Action<int> change)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            // With five buttons and three colours, buttons 0 to 2 are wired and 3 and 4 are
            // hidden; colours beyond the last button get none.
            var on = i < palette.Count;
            b.btn.GameObject.SetActive(on);
            if (!on) continue;
            b.selector.Color = i == selected ? _view._selectedColor : _view._notSelectedColor;
            b.setColor.Color = palette[i];
            // The lambda needs its own copy: the loop variable is shared, so every press would
            // otherwise pass buttons.Count.
            var index = i;
            b.btn.OnClick.AddListener(() => change(index));
        }
    }

    public void ChangeHairColor(int index)
    {
        // Pressing the colour already chosen does nothing, not even the click sound.
        if (index == _upgrades.HairColorIndex || index >= _upgrades.HairColors.Count) return;
        _sound.PlayButtonClick();
        Retint(_view._hairBtns, index);
        // Stored before the call below, which takes no index and so can't be told the new choice
        // directly.
        _upgrades.HairColorIndex = index;
        _presets.SetHairAndSkinColors();
    }

    public void ChangeSkinColor(int index)
    {
        if (index == _upgrades.SkinColorIndex || index >= _upgrades.SkinColors.Count) return;
        _sound.PlayButtonClick();
        Retint(_view._skinBtns, index);
        _upgrades.SkinColorIndex = index;
        _presets.SetHairAndSkinColors();
    }

    private void Retint(IReadOnlyList<ColorAndButton> buttons, int index)
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].selector.Color = i == index ? _view._selectedColor : _view._notSelectedColor;
    }

    public void OnGenderClick(bool isMale)
    {
        var popup = _tab.mainPopupLink;
        // Ignored while the preview is still converting a monster; with no room built, the popup
        // counts as ready.
        if (isMale == _upgrades.IsMaleGender || !popup.IsConverterReady()) return;
        _sound.PlayButtonClick();
        // Set before the preview and portrait refresh, so both work from the new gender. It
        // changes even when no slot is picked, and the popup compares it on closing to decide
        // whether to replace the character.
        _upgrades.IsMaleGender = isMale;
        var picked = _tab.lastClicked;
        if (picked?.CurrentConfig != null) popup.UpdateMainCar(picked.CurrentConfig);
        picked?.CheckIcon();
        UpdateGenderSelection();
    }

    public void UpdateGenderSelection()
    {
        var male = _upgrades.IsMaleGender;
        _view.maleSelector.Color = male ? _view._selectedColor : _view._notSelectedColor;
        _view.femaleSelector.Color = male ? _view._notSelectedColor : _view._selectedColor;
    }
}
