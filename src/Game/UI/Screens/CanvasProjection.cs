using System.Numerics;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>Where a point of the 3D world appears on the interface canvas.</summary>
public static class CanvasProjection
{
    /// <summary>
    /// The world point seen through <paramref name="camera"/> as a local point of the canvas's
    /// rectangle; false when it lies behind the camera. The scene is drawn in the same letterboxed
    /// area as the canvas, so the camera's picture and the canvas share one aspect.
    /// </summary>
    public static bool TryWorldToCanvasLocal(Engine.Render.Camera camera, Canvas canvas, Vector3 world, out Vector2 local)
    {
        var size = canvas.Size;
        var vp = camera.WorldToViewport(world, size.X / size.Y);
        local = default;
        if (vp.Z <= 0f) return false;
        var point = new Vector2((vp.X - 0.5f) * size.X, (0.5f - vp.Y) * size.Y);
        return canvas.RectTransform.CanvasToLocal(point, out local);
    }
}
