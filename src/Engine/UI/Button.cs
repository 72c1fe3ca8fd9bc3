using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// A pressable element. It shrinks a little while held and springs back with a small overshoot
/// when let go; a release over it clicks: the event system's click sound first (when
/// <see cref="PlaysClick"/>), then <see cref="OnClick"/>. Disabling the component, clearing
/// <see cref="Interactable"/> or a non-interactable <see cref="CanvasGroup"/> above stops clicks.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private Vector3 _restScale = Vector3.One;
    private float _feedback = 1f;
    private float _velocity;
    private bool _held;
    private bool _animating;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Whether a click plays the game's click sound; off for buttons whose handler plays it itself.</summary>
    public bool PlaysClick { get; set; } = true;

    /// <summary>The button Enter presses on its screen or popup when no other has the keyboard focus.</summary>
    public bool IsDefault { get; set; }

    /// <summary>The button Esc presses on its screen or popup: its close, decline or back button.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Set by whoever moves the keyboard focus; the run report marks it.</summary>
    public bool IsFocused { get; set; }

    /// <summary>Scale factor while held.</summary>
    public float PressedScale { get; set; } = 0.9f;

    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsHeld => _held;

    public void OnPointerDown(in UiPointer pointer)
    {
        if (!IsInteractable) return;
        if (!_animating) _restScale = Transform.LocalScale;
        _held = true;
        _animating = true;
    }

    public void OnPointerUp(in UiPointer pointer)
    {
        if (!_held) return;
        _held = false;
        // A kick outward makes the release read as a bounce.
        _velocity = MathF.Max(_velocity, 6f);
    }

    public void OnPointerClick(in UiPointer pointer)
    {
        if (!IsInteractable) return;
        if (PlaysClick) UiSystem.Of(World).Events.ClickSound?.Invoke();
        OnClick.Invoke();
    }

    /// <summary>Clicks as if pressed and released over the button (keyboard shortcuts, bots).</summary>
    public void Press() => OnPointerClick(default);

    protected internal override void Update()
    {
        if (!_animating) return;
        var dt = MathF.Min(World.Time.UnscaledDeltaTime, 1f / 30f);
        var target = _held ? PressedScale : 1f;
        // A stiff, slightly under-damped spring: fast press, lively release.
        _velocity += ((target - _feedback) * 900f - _velocity * 30f) * dt;
        _feedback += _velocity * dt;
        if (!_held && MathF.Abs(_feedback - 1f) < 0.002f && MathF.Abs(_velocity) < 0.05f)
        {
            Settle();
            return;
        }
        Transform.LocalScale = _restScale * _feedback;
    }

    protected internal override void OnDisable()
    {
        if (_animating) Settle();
    }

    private void Settle()
    {
        _held = false;
        _animating = false;
        _feedback = 1f;
        _velocity = 0f;
        Transform.LocalScale = _restScale;
    }
}
