using ChimeraRun.Engine.Input;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Plays the interface without a pointer: Tab and the arrows move a visible focus between the
/// buttons of the top popup or else the current screen, Enter and Space press the focused (or
/// default) button, Esc presses the close or decline button or steps back, and P pauses a run.
/// On the main screen the arrows steer, so there only Tab moves the focus.
/// </summary>
public sealed class KeyboardNavigator : Singleton<KeyboardNavigator>
{
    private PauseManager _pause = null!;
    private GUIPopupManager _popups = null!;
    private GUIScreenManager _screens = null!;

    // A layer whose buttons appear a little after it (a result screen's buttons pop in) is looked at again this often.
    private const int LookAgainFrames = 10;

    private readonly List<Button> _buttons = new();
    private BaseComponent? _layer;
    private Button? _focused;
    private int _sinceLook;

    /// <summary>The ring drawn around the focused button.</summary>
    public FocusRing ring { get; private set; } = null!;

    /// <summary>Handed the focus ring by the GUI scene builder, before the navigator wakes.</summary>
    public void Bind(FocusRing focusRing) => ring = focusRing;

    public Button? Focused => _focused;

    /// <summary>
    /// The ring shows once the player plays by keys and hides again while the pointer is used, so a
    /// mouse or touch player (and the autoplay bot) never sees a keyboard frame on the buttons.
    /// </summary>
    public bool FocusShown { get; private set; }

    protected override void Start()
    {
        base.Start();
        _pause = Require<PauseManager>();
        _popups = Require<GUIPopupManager>();
        _screens = Require<GUIScreenManager>();
    }

    protected override void Update()
    {
        var input = World.Services.Input;
        if (input.FingerDown) FocusShown = false;
        var layer = TopLayer();
        if (layer != _layer)
        {
            _layer = layer;
            Focus(null);
            _sinceLook = LookAgainFrames;
        }
        if (_focused != null && !_focused.IsInteractable) Focus(null);
        if (_focused == null && layer != null && !RunPlaying() && ++_sinceLook >= LookAgainFrames)
        {
            _sinceLook = 0;
            Focus(InitialFocus(layer));
        }
        ring.Follow(FocusShown ? _focused : null);

        // A popup still waiting for its delay owns the keys already: nothing under it may answer them.
        if (layer == null || !layer.GameObject.ActiveInHierarchy || !UiSystem.Of(World).Events.InputAllowed) return;
        if (input.WasKeyPressed(Key.P))
        {
            FocusShown = true;
            _pause.Toggle();
            return;
        }
        if (input.WasKeyPressed(Key.Escape))
        {
            FocusShown = true;
            Back(layer);
            return;
        }
        var step = StepAsked(input, layer);
        if (step != 0)
        {
            FocusShown = true;
            Move(layer, step);
            return;
        }
        if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
        {
            // A focus the player has not seen yet is not theirs to press: until the ring shows, Enter
            // presses only the layer's main button (never, say, the first star of the rating).
            var seen = FocusShown;
            FocusShown = true;
            Submit(layer, seen);
        }
    }

    /// <summary>The current popup (from its request on), else the current screen.</summary>
    private BaseComponent? TopLayer() =>
        (BaseComponent?)_popups.CurrentPopup ?? _screens.CurrentScreen;

    /// <summary>The monster is out on the track with nothing over it: the arrows belong to steering.</summary>
    private bool RunPlaying() => _pause.CanPause;

    private int StepAsked(InputState input, BaseComponent layer)
    {
        if (input.WasKeyPressed(Key.Tab)) return input.IsKeyHeld(Key.Shift) ? -1 : 1;
        if (layer is GUIScreen { AutoFocus: false } || RunPlaying()) return 0;
        if (input.WasKeyPressed(Key.Down) || input.WasKeyPressed(Key.Right) || input.WasKeyPressed(Key.S) || input.WasKeyPressed(Key.D)) return 1;
        if (input.WasKeyPressed(Key.Up) || input.WasKeyPressed(Key.Left) || input.WasKeyPressed(Key.W) || input.WasKeyPressed(Key.A)) return -1;
        return 0;
    }

    private void Back(BaseComponent layer)
    {
        if (layer is GUIScreen && _pause.CanPause == true)
        {
            _pause.Pause();
            return;
        }
        var cancel = Find(layer, b => b.IsCancel);
        if (cancel != null) cancel.Press();
        else if (layer is GUIPopup popup) popup.OnBackKey();
        else if (layer is GUIScreen screen) screen.OnBackKey();
    }

    private void Submit(BaseComponent layer, bool focusSeen)
    {
        var target = (focusSeen ? _focused : null) ?? Find(layer, b => b.IsDefault);
        if (target != null) target.Press();
        else if (layer is GUIScreen screen) screen.OnSubmitKey();
    }

    private void Move(BaseComponent layer, int step)
    {
        Collect(layer);
        if (_buttons.Count == 0) return;
        var at = _focused == null ? -1 : _buttons.IndexOf(_focused);
        var next = at < 0 ? (step > 0 ? 0 : _buttons.Count - 1) : (at + step + _buttons.Count) % _buttons.Count;
        Focus(_buttons[next]);
    }

    private Button? InitialFocus(BaseComponent layer)
    {
        var main = Find(layer, b => b.IsDefault);
        if (main != null || layer is GUIScreen { AutoFocus: false }) return main;
        // Without a main button the first one that does something: a close button is for Esc.
        return Find(layer, b => !b.IsCancel) ?? (_buttons.Count > 0 ? _buttons[0] : null);
    }

    /// <summary>The first visible, pressable button of the layer (in reading order) that <paramref name="match"/> picks.</summary>
    private Button? Find(BaseComponent layer, Predicate<Button> match)
    {
        Collect(layer);
        foreach (var b in _buttons)
            if (match(b)) return b;
        return null;
    }

    private void Collect(BaseComponent layer)
    {
        _buttons.Clear();
        UiButtons.CollectVisible(layer.Transform, _buttons);
        _buttons.RemoveAll(b => !b.IsInteractable);
        UiButtons.SortReadingOrder(_buttons);
    }

    private void Focus(Button? button)
    {
        if (_focused != null) _focused.IsFocused = false;
        _focused = button;
        if (button != null) button.IsFocused = true;
    }
}
