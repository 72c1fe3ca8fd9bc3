namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>Which of a monster's meshes a whole-body dressing (portrait, gallery) uses.</summary>
public enum MonsterLook
{
    Own = 0,
    Girl = 1,
    Alternative = 2,
}
