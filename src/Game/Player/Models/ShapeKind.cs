namespace ChimeraRun.Game.Player.Models;

/// <summary>The primitive solids a monster part is modelled from.</summary>
public enum ShapeKind
{
    Box = 0,
    Sphere = 1,
    Capsule = 2,
    Cylinder = 3,
    Cone = 4,
}
