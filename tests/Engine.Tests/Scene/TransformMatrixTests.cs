/*
 * Sets a position, Euler angles and a scale on a fresh transform, then compares its LocalMatrix
 * with the product of three System.Numerics matrices, element by element. A tolerance would hide
 * the small rounding differences this test exists to catch.
 */
using System.Numerics;
using ChimeraRun.Engine.Tests;

namespace ChimeraRun.Engine.Tests.Scene;

/// <summary>
/// The local matrix is written out rather than multiplied; seeded runs compare bit for bit, so it
/// must give exactly the numbers of the product it stands for.
/// </summary>
[Collection("World")]
public sealed class TransformMatrixTests
{
    /// <summary>
    /// Each row is position, Euler angles and scale. The rows mix negative zeros, zero and mirrored
    /// scales, and very large and very small numbers, where a reordered sum or a skipped term would
    /// show.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(-0f, 0f, -0f), new Vector3(180f, -0f, 90f), new Vector3(-0f, 1f, 0f) },
        { new Vector3(3.25f, -17.5f, 1e6f), new Vector3(33.3f, 271f, -12.7f), new Vector3(0.37f, -2f, 1e-7f) },
        { new Vector3(1e-30f, -4e-3f, 12.125f), new Vector3(-90f, 45f, 0.001f), new Vector3(-1f, -1f, -1f) },
        { new Vector3(0.1f, 0.2f, 0.3f), new Vector3(89.999f, 179.9f, -359f), new Vector3(2.5f, 0.5f, 8f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_local_matrix_is_the_scale_rotation_translation_product_to_the_bit(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("piece").Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = euler;
        t.LocalScale = scale;

        // System.Numerics multiplies row vectors, so scale applies first and translation last. The
        // rotation is read back from the transform, which keeps the Euler conversion out of the
        // comparison.
        var product = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(position);
        var written = t.LocalMatrix;

        // Comparing bit patterns is stricter than comparing floats: -0 and 0 are equal as floats
        // but differ in their sign bit.
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                Assert.True(BitConverter.SingleToInt32Bits(product[row, col]) == BitConverter.SingleToInt32Bits(written[row, col]),
                    $"M{row + 1}{col + 1}: product {product[row, col]:R}, written {written[row, col]:R}");
    }
}
