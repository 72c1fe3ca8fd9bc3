/*
 * Checks which spheres and boxes a camera's view volume keeps. Each test sets up a camera,
 * multiplies its view matrix by its projection matrix, builds a Frustum from the product and asks
 * it about shapes placed just inside or clearly outside.
 */
using System.Numerics;
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Engine.Tests.Render;

[Collection("World")]
public class FrustumTests
{
    /// <summary>
    /// The camera is left unmoved and looks along +Z, with near at 0.3 and far at 100. The last
    /// row's sphere is centred at z = -5, but its radius of 6 reaches z = 1, past the near plane;
    /// with radius 0.5 the same centre stays out of view.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> PerspectiveCases => new()
    {
        { "straight ahead", new Vector3(0, 0, 20), 0.5f, true },
        { "behind the eye", new Vector3(0, 0, -5), 0.5f, false },
        { "nearer than the near plane", new Vector3(0, 0, 0.1f), 0.05f, false },
        { "past the far plane", new Vector3(0, 0, 120), 1f, false },
        { "far off to the left", new Vector3(-60, 0, 20), 1f, false },
        { "far off to the right", new Vector3(60, 0, 20), 1f, false },
        { "high above", new Vector3(0, 60, 20), 1f, false },
        { "centre outside, edge inside", new Vector3(-9, 0, 20), 4f, true },
        { "big enough to reach in from behind", new Vector3(0, 0, -5), 6f, true },
    };

    [Theory]
    [MemberData(nameof(PerspectiveCases))]
    public void Spheres_are_kept_only_when_they_reach_into_the_view(string _, Vector3 center, float radius, bool visible)
    {
        var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.Near = 0.3f;
        cam.Far = 100f;
        // System.Numerics multiplies row vectors, so the view matrix comes first. The aspect is
        // width over height, here an upright picture.
        var frustum = Frustum.FromViewProjection(cam.ViewMatrix * cam.ProjectionMatrix(9f / 16f));

        Assert.Equal(visible, frustum.IntersectsSphere(center, radius));
    }

    [Fact]
    public void A_turned_and_moved_camera_culls_in_its_own_frame()
    {
        var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(50, 5, 0);
        cam.Transform.LookAt(new Vector3(50, 5, -100), Vector3.UnitY);
        var frustum = Frustum.FromViewProjection(cam.ViewMatrix * cam.ProjectionMatrix(1f));

        // The camera stands at x = 50 and looks along -Z. The first box is 20 ahead; the second is
        // 20 behind, where an unturned camera would see it; the third would lie ahead of a camera
        // left at x = 0 but is 50 to the side of this one.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(49, 4, -21), new Vector3(51, 6, -19))));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(49, 4, 19), new Vector3(51, 6, 21))));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(-1, 4, -21), new Vector3(1, 6, -19))));
    }

    [Fact]
    public void An_orthographic_view_is_a_box()
    {
        var world = TestWorld.Create();
        var cam = world.CreateObject("cam").AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = 5f;
        cam.Far = 50f;
        var frustum = Frustum.FromViewProjection(cam.ViewMatrix * cam.ProjectionMatrix(1f));

        // The half extent is 5 at any depth: 4.5 + 0.1 fits even at z = 40, while 5.5 - 0.1 does
        // not. In the last case 60 - 1 is still beyond the far plane at 50.
        Assert.True(frustum.IntersectsSphere(new Vector3(4.5f, -4.5f, 40f), 0.1f));
        Assert.False(frustum.IntersectsSphere(new Vector3(5.5f, 0, 10f), 0.1f));
        Assert.False(frustum.IntersectsSphere(new Vector3(0, 0, 60f), 1f));
    }
}
