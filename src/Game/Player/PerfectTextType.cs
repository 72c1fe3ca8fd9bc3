namespace ChimeraRun.Game.Player;

/// <summary>The praise texts the main screen can show.</summary>
public enum PerfectTextType
{
    None = 0,
    Pieces = 1,
    BossFight = 2,
    Rage = 3,
    Jumper = 4,
    Finish = 5,
}
