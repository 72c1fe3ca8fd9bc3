namespace ChimeraRun.Engine.Tweens;

/// <summary>What a tween writes each step.</summary>
internal enum TweenKind
{
    Call,
    Position,
    LocalPosition,
    LocalScale,
    LocalEuler,
    Float,
    Vector2,
    Vector3,
    Color,
}
