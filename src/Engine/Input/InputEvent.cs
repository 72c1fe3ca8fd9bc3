using System.Numerics;

namespace ChimeraRun.Engine.Input;

/// <summary>One raw event from a backend: positions are window pixels, origin top left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key = Key.None);
