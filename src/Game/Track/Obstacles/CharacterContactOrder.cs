namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>The ranks of the character's contacts, first served first: pick-ups before obstacles, a tool bubble last.</summary>
public static class CharacterContactOrder
{
    public const int Gem = 1;
    public const int Key = 2;
    public const int Power = 3;
    public const int Obstacle = 4;
    public const int MutateDoor = 5;
    public const int Bullet = 6;
    public const int ToolBubble = 7;
}
