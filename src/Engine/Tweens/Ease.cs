namespace ChimeraRun.Engine.Tweens;

/// <summary>Ease kinds of the tween engine. The numbers are stored in configuration, so they never change.</summary>
public enum Ease
{
    Linear = 0,
    InSine = 1,
    OutSine = 2,
    InOutSine = 3,
    InQuad = 4,
    OutQuad = 5,
    InOutQuad = 6,
    InCubic = 7,
    OutCubic = 8,
    InOutCubic = 9,
    InBack = 10,
    OutBack = 11,
    InOutBack = 12,
    /// <summary>Overshoots to the end value and shakes back to the start: bounces and punches.</summary>
    Punch = 13,
}
