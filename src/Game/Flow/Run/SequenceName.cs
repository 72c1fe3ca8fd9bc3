namespace ChimeraRun.Game.Flow.Run;

/// <summary>Finish kinds of a level; the names are also the names of the track's finish sequences.</summary>
public enum SequenceName
{
    None = -1,
    MonsterPoints = 0,
    BossFight = 1,
    Bonus = 2,
}
