using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Camera;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>Whether a spot is inside the game camera's view; the view volume is worked out once per frame, for each world.</summary>
internal sealed class EnemyVisibility
{
    /// <summary>The portrait reference shape of the screen.</summary>
    private const float Aspect = 1080f / 1920f;

    private Frustum _frustum;
    private long _frame = -1;

    /// <summary>True when a sphere at <paramref name="centre"/> may be on screen; always true with no game camera.</summary>
    public static bool IsSeen(World world, Vector3 centre, float radius) =>
        world.State(static _ => new EnemyVisibility()).Check(world, centre, radius);

    private bool Check(World world, Vector3 centre, float radius)
    {
        var camera = world.GetSingleton<GameCameraController>()?.MainCamera;
        if (camera == null || !camera.IsActiveAndEnabled) return true;
        if (_frame != world.Time.FrameCount)
        {
            _frame = world.Time.FrameCount;
            _frustum = Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionMatrix(Aspect));
        }
        return _frustum.IntersectsSphere(centre, radius);
    }
}
