/*
 * Compares directions turned by a transform's world rotation with the same directions turned by
 * its world matrix, first under a rotated parent, then after setting the world rotation, then
 * after a move to another parent. The steps build on one child object, so their order matters.
 */
using System.Numerics;
using ChimeraRun.Engine.Tests;

namespace ChimeraRun.Engine.Tests.Scene;

/// <summary>World rotation must agree with the world matrix when rotations nest (ragdoll bones, colliders on children).</summary>
[Collection("World")]
public sealed class TransformRotationTests
{
    [Fact]
    public void Nested_rotations_agree_with_the_world_matrix_and_survive_reparenting()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = world.CreateObject("child", parent.Transform);
        child.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // TransformNormal leaves out translation, and no scale is set here, so the result is a
        // pure direction.
        var byMatrix = Vector3.TransformNormal(Vector3.UnitX, child.Transform.WorldMatrix);
        AssertNear(byMatrix, child.Transform.TransformDirection(Vector3.UnitX));
        // The child's quarter turn about Z takes X to Y, and the parent's turn about Y leaves Y
        // alone. In the wrong order X would go to -Z and stay there.
        AssertNear(Vector3.UnitY, child.Transform.TransformDirection(Vector3.UnitX));

        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
        // The parent is still turned by a quarter, so the setter must work out a local rotation
        // that gives this world rotation.
        child.Transform.Rotation = target;
        AssertNear(Vector3.Transform(Vector3.UnitZ, target), Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix));

        var other = world.CreateObject("other");
        other.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        // The new parent is turned by 1.1 radians, so keeping the world pose again needs a new
        // local rotation.
        child.Transform.SetParent(other.Transform, keepWorldPose: true);
        AssertNear(Vector3.Transform(Vector3.UnitZ, target), Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
