using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.Player;

/// <summary>The drawable mesh of the solids of one part that ride on one bone with one material kind.</summary>
public readonly record struct BoneMesh(PartType Bone, PieceMaterial Material, Mesh Mesh);
