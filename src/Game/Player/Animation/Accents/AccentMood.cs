namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>What the body is doing, as far as a monster's own way of moving cares: a bit mask so one wave can serve several.</summary>
[Flags]
public enum AccentMood
{
    None = 0,
    Idle = 1,
    Run = 2,
    Dance = 4,
    Any = Idle | Run | Dance,
}
