using System.Numerics;
using ChimeraRun.Engine.Input;
using Raylib_cs;

namespace ChimeraRun.Desktop.Window;

/// <summary>
/// The first gamepad as the keys it stands for: the d-pad and the left stick are the arrows,
/// A is Enter, B is Esc and Start pauses (P). The stick counts as pressed past half way.
/// </summary>
internal sealed class GamepadInput
{
    private const int Pad = 0;
    private const float StickPress = 0.5f;

    private static readonly (GamepadButton Button, Key Key)[] Buttons =
    {
        (GamepadButton.LeftFaceUp, Key.Up),
        (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left),
        (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Enter),
        (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.MiddleRight, Key.P),
    };

    private Key _stick = Key.None;

    public void Poll(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            Stick(input, Key.None);
            return;
        }
        foreach (var (button, key) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, button)) input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, key));
            if (Raylib.IsGamepadButtonReleased(Pad, button)) input.Push(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, key));
        }
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        Stick(input, x > StickPress ? Key.Right : x < -StickPress ? Key.Left : Key.None);
    }

    private void Stick(InputState input, Key now)
    {
        if (now == _stick) return;
        if (_stick != Key.None) input.Push(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, _stick));
        if (now != Key.None) input.Push(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, now));
        _stick = now;
    }
}
