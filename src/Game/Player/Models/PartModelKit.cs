using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>Short calls for authoring a part model out of solids; rotations are Euler degrees.</summary>
public sealed class PartModelKit
{
    public PartModelKit(string name) => Mesh = new PartMesh(name);

    public PartMesh Mesh { get; }

    public PartModelKit Ball(PartType bone, Vector3 at, Vector3 size, Color c, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Sphere, at, size, Vector3.Zero, c, m);

    public PartModelKit Ball(PartType bone, Vector3 at, float diameter, Color c, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Sphere, at, new Vector3(diameter), Vector3.Zero, c, m);

    public PartModelKit Box(PartType bone, Vector3 at, Vector3 size, Color c, Vector3 euler = default, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Box, at, size, euler, c, m);

    public PartModelKit Capsule(PartType bone, Vector3 at, Vector3 size, Color c, Vector3 euler = default, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Capsule, at, size, euler, c, m);

    public PartModelKit Cyl(PartType bone, Vector3 at, Vector3 size, Color c, Vector3 euler = default, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Cylinder, at, size, euler, c, m);

    /// <summary>A cone whose tip points along +Y before <paramref name="euler"/> turns it.</summary>
    public PartModelKit Cone(PartType bone, Vector3 at, Vector3 size, Color c, Vector3 euler = default, PieceMaterial m = PieceMaterial.Own) =>
        Add(bone, ShapeKind.Cone, at, size, euler, c, m);

    /// <summary>A pair of the same solid mirrored across the monster's middle (eyes, ears, horns).</summary>
    public PartModelKit Pair(PartType bone, ShapeKind kind, Vector3 at, Vector3 size, Color c, Vector3 euler = default, PieceMaterial m = PieceMaterial.Own)
    {
        Add(bone, kind, at, size, euler, c, m);
        return Add(bone, kind, new Vector3(-at.X, at.Y, at.Z), size, new Vector3(euler.X, -euler.Y, -euler.Z), c, m);
    }

    public PartModelKit Add(PartType bone, ShapeKind kind, Vector3 at, Vector3 size, Vector3 euler, Color c, PieceMaterial m)
    {
        Mesh.Add(new ShapePiece(bone, kind, at, size, MathUtil.FromEulerDegrees(euler), c, m));
        return this;
    }

    /// <summary>The mirror image of a left-side part: right bones, X flipped.</summary>
    public static PartMesh MirrorToRight(PartMesh left, string name)
    {
        var right = new PartMesh(name);
        foreach (var p in left.Pieces)
        {
            var q = p.Rotation;
            right.Add(p with
            {
                Bone = RightOf(p.Bone),
                Offset = new Vector3(-p.Offset.X, p.Offset.Y, p.Offset.Z),
                Rotation = new Quaternion(q.X, -q.Y, -q.Z, q.W),
            });
        }
        return right;
    }

    /// <summary>The right-side twin of a left bone; other bones are their own twin.</summary>
    public static PartType RightOf(PartType bone) => bone switch
    {
        >= PartType.LShoulder and <= PartType.LPinky3 => bone + (PartType.RShoulder - PartType.LShoulder),
        >= PartType.LUpLeg and <= PartType.LToe => bone + (PartType.RUpLeg - PartType.LUpLeg),
        _ => bone,
    };
}
