namespace ChimeraRun.Game.Flow;

/// <summary>Which segment generator template builds the tracks; the numbers are configured remotely.</summary>
public enum FlowType
{
    None = 0,
    FlowDefault = 1,
    FlowTricky = 2,
    Test = 3,
    FlowTrickyNew = 4,
}
