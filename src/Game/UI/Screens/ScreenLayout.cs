using System.Numerics;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// Where screens hang their elements: points of the canvas edge (anchor and pivot alike) and the
/// safe margin kept from it, so layouts hold from tall phones to tablets.
/// </summary>
public static class ScreenLayout
{
    public const float Margin = 44f;

    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
}
