namespace ChimeraRun.Game.Player;

/// <summary>The six body-part slots of a monster.</summary>
public enum PartRootType
{
    None = 0,
    Head = 1,
    Torso = 2,
    ArmLeft = 3,
    ArmRight = 4,
    LegLeft = 5,
    LegRight = 6,
}
