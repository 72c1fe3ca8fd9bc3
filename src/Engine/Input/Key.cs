namespace ChimeraRun.Engine.Input;

/// <summary>The keys the game listens to; backends map their own codes onto these.</summary>
public enum Key
{
    None = 0,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    Space,
    Enter,
    Escape,
    F3,
    R,
    P,
    Tab,
    Shift,
    F11,
    W,
    S,
}
