using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Input;

/// <summary>
/// One finger (mouse or first touch) and a few keys, as the game reads them each frame.
/// Backends and tests push raw events; the input phase of the frame folds them in, so a
/// whole frame sees one consistent state. Drag deltas are in window pixels.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private readonly List<InputEvent> _queue = new();
    private readonly bool[] _keys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Window size in pixels; the game converts drags into track units with it.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Whether the window has the keyboard; the backend reports it, a lost focus pauses the run.</summary>
    public bool WindowFocused { get; set; } = true;

    public bool FingerHeld { get; private set; }
    public bool FingerDown { get; private set; }
    public bool FingerUp { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 DragDelta { get; private set; }
    public Vector2 FingerDownPosition { get; private set; }

    public void Push(InputEvent e) => _queue.Add(e);

    public bool IsKeyHeld(Key key) => _keys[(int)key];
    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    public void Step(World world)
    {
        FingerDown = false;
        FingerUp = false;
        DragDelta = Vector2.Zero;
        Array.Clear(_pressed);
        for (var i = 0; i < _queue.Count; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case InputEventKind.FingerDown:
                    FingerHeld = true;
                    FingerDown = true;
                    Position = e.Position;
                    FingerDownPosition = e.Position;
                    break;
                case InputEventKind.FingerMove:
                    if (FingerHeld) DragDelta += e.Position - Position;
                    Position = e.Position;
                    break;
                case InputEventKind.FingerUp:
                    if (FingerHeld) DragDelta += e.Position - Position;
                    FingerHeld = false;
                    FingerUp = true;
                    Position = e.Position;
                    break;
                case InputEventKind.KeyDown:
                    if (!_keys[(int)e.Key]) _pressed[(int)e.Key] = true;
                    _keys[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyUp:
                    _keys[(int)e.Key] = false;
                    break;
            }
        }
        _queue.Clear();
    }
}
