using System.Numerics;
using ChimeraRun.Engine.Input;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// Turns raylib's polled mouse, touch and keyboard state into engine input events. The left
/// mouse button and the first touch are one finger, so a touch that raylib also reports as
/// a mouse press is not seen twice. Keys come from raylib's queue, so a key tapped between
/// two frames still arrives; raylib keeps no such queue for buttons, so a click pressed and
/// released between two frames (only synthetic input is that quick) is not seen.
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
        (KeyboardKey.P, Key.P),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.S, Key.S),
    };

    private readonly GamepadInput _gamepad = new();

    private bool _held;
    private Vector2 _position = new(float.NaN);

    public void Poll(InputState input)
    {
        input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.WindowFocused = Raylib.IsWindowFocused();

        var touching = Raylib.GetTouchPointCount() > 0;
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        if (held && !_held) input.Push(new InputEvent(InputEventKind.FingerDown, position));
        else if (position != _position) input.Push(new InputEvent(InputEventKind.FingerMove, position));
        if (!held && _held) input.Push(new InputEvent(InputEventKind.FingerUp, position));
        _held = held;
        _position = position;

        // raylib queues every press, even one released again before this poll (a quick tap
        // would be lost by comparing key states alone); such a key is also released at once.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            if (!TryMap(key, out var engine)) continue;
            input.Push(new InputEvent(InputEventKind.KeyDown, position, engine));
            if (!Raylib.IsKeyDown(key)) input.Push(new InputEvent(InputEventKind.KeyUp, position, engine));
        }
        foreach (var (raylib, engine) in Keys)
            if (Raylib.IsKeyReleased(raylib)) input.Push(new InputEvent(InputEventKind.KeyUp, position, engine));
        _gamepad.Poll(input);
    }

    /// <summary>True when F11 was pressed since the last frame; the window itself answers it.</summary>
    public static bool FullscreenAsked() => Raylib.IsKeyPressed(KeyboardKey.F11);

    private static bool TryMap(KeyboardKey key, out Key engine)
    {
        foreach (var (raylib, mapped) in Keys)
        {
            if (raylib != key) continue;
            engine = mapped;
            return true;
        }
        engine = Key.None;
        return false;
    }
}
