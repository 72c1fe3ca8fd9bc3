/*
 * Selects how InputState.Step folds in an event: finger kinds read Position, key kinds Key.
 */
namespace ChimeraRun.Engine.Input;

public enum InputEventKind
{
    FingerDown,
    FingerMove,
    FingerUp,
    KeyDown,
    KeyUp,
}
