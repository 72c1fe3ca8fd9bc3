using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Camera;

/// <summary>
/// Fits an orthographic camera to the picture's aspect on its first frame: it keeps the authored
/// width in view (or the height), and shifts the camera by <see cref="adaptPosition"/> so what was
/// framed at the reference shape stays framed.
/// </summary>
public sealed class CameraResize : BaseComponent
{
    public Engine.Render.Camera? MainCamera;
    public bool maintainWidth = true;
    public int adaptPosition;
    public float defaultWidth = 0.75f;
    public float defaultHeight = 1f;

    protected override void Start()
    {
        var cam = MainCamera;
        if (cam == null) return;
        var aspect = Aspect(cam);
        var p = cam.Transform.Position;
        if (maintainWidth)
        {
            cam.OrthographicSize = defaultWidth / aspect;
            cam.Transform.Position = new Vector3(p.X, p.Y + (defaultHeight - cam.OrthographicSize) * adaptPosition, p.Z);
        }
        else
        {
            cam.Transform.Position = new Vector3(p.X + (defaultWidth - cam.OrthographicSize * aspect) * adaptPosition, p.Y, p.Z);
        }
        World.Events.Raise(new CameraResized(cam));
    }

    /// <summary>Width over height of what the camera draws into: its render texture, or the screen.</summary>
    private float Aspect(Engine.Render.Camera cam)
    {
        if (cam.Target != null) return cam.Target.Aspect;
        var screen = World.Services.Input.ScreenSize;
        return screen.Y > 0f ? screen.X / screen.Y : 1f;
    }
}
