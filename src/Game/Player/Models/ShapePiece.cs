using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>
/// One solid of a part model, fixed to a bone: <see cref="Offset"/> and <see cref="Rotation"/>
/// are in the bone's space, <see cref="Size"/> is the full extent on each axis.
/// </summary>
public readonly record struct ShapePiece(
    PartType Bone, ShapeKind Kind, Vector3 Offset, Vector3 Size, Quaternion Rotation, Color Color,
    PieceMaterial Material = PieceMaterial.Own);
