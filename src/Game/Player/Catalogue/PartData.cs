using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Models;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>One body part of one monster.</summary>
public sealed class PartData
{
    public PartRootType type;
    public PartMesh? partMesh;
    public PartMesh? altPartMesh;
    public PartMesh? girlMesh;
    /// <summary>Own colours, skin, hair: the order of <see cref="PieceMaterial"/>.</summary>
    public Material[] partMaterials = CharacterMaterials.PartSet();
    public List<PartScaleOvveride> scaleOvverides = new();
    public AnimationClip? partClip;
    public Template? partFx;
}
