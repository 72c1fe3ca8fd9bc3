using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>The drawable mesh of the solids of one part that ride on one bone with one material kind.</summary>
public readonly record struct BoneMesh(PartType Bone, PieceMaterial Material, Mesh Mesh);
