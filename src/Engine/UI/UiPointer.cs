using System.Numerics;

namespace ChimeraRun.Engine.UI;

/// <summary>What a UI handler learns about the finger: positions in canvas units of the canvas that was hit.</summary>
public readonly record struct UiPointer(Canvas Canvas, Vector2 Position, Vector2 PressPosition, Vector2 Delta);
