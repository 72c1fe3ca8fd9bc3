using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Camera;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>Whether a spot is inside the game camera's view; the view volume is worked out once per frame.</summary>
internal static class EnemyVisibility
{
    /// <summary>The portrait reference shape of the screen.</summary>
    private const float Aspect = 1080f / 1920f;

    private static Frustum _frustum;
    private static long _frame = -1;
    private static World? _world;

    /// <summary>True when a sphere at <paramref name="centre"/> may be on screen; always true with no game camera.</summary>
    public static bool IsSeen(World world, Vector3 centre, float radius)
    {
        var camera = GameCameraController.Instance?.MainCamera;
        if (camera == null || !camera.IsActiveAndEnabled) return true;
        if (_frame != world.Time.FrameCount || _world != world)
        {
            _frame = world.Time.FrameCount;
            _world = world;
            _frustum = Frustum.FromViewProjection(camera.ViewMatrix * camera.ProjectionMatrix(Aspect));
        }
        return _frustum.IntersectsSphere(centre, radius);
    }
}
