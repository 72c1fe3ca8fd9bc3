namespace ChimeraRun.Game.Player.Models;

/// <summary>
/// The model of one body part: solids bound to bones of the shared skeleton, so a part
/// follows the animation of its limb without per-vertex skinning.
/// </summary>
public sealed class PartMesh
{
    private readonly List<ShapePiece> _pieces = new();

    public PartMesh(string name) => Name = name;

    public string Name { get; }

    /// <summary>The monster the part belongs to (how it moves: see <see cref="Monsters.MonsterDefinition.Accent"/>).</summary>
    public PlayerCharType Monster { get; set; } = PlayerCharType.None;
    public IReadOnlyList<ShapePiece> Pieces => _pieces;

    public void Add(ShapePiece piece) => _pieces.Add(piece);
}
