namespace ChimeraRun.Game.Player;

/// <summary>One body part of one monster.</summary>
public sealed class PartData
{
    public PartRootType type;
    public PartMesh? partMesh;
    public PartMesh? altPartMesh;
    public PartMesh? girlMesh;
    public List<PartScaleOvveride> scaleOvverides = new();
}
