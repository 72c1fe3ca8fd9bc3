using System.Numerics;
using ChimeraRun.Engine.Input;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// Turns raylib's polled mouse, touch and keyboard state into engine input events. The left
/// mouse button and the first touch are one finger, so a touch that raylib also reports as
/// a mouse press is not seen twice.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.R, Key.R),
    };

    private bool _held;
    private Vector2 _position = new(float.NaN);

    public void Poll(InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        var touching = Raylib.GetTouchPointCount() > 0;
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        if (held && !_held) input.Push(new InputEvent(InputEventKind.FingerDown, position));
        else if (position != _position) input.Push(new InputEvent(InputEventKind.FingerMove, position));
        if (!held && _held) input.Push(new InputEvent(InputEventKind.FingerUp, position));
        _held = held;
        _position = position;

        foreach (var (raylib, engine) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) input.Push(new InputEvent(InputEventKind.KeyDown, position, engine));
            if (Raylib.IsKeyReleased(raylib)) input.Push(new InputEvent(InputEventKind.KeyUp, position, engine));
        }
    }
}
