namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>Base of the doors that change the character's body: a door side was entered.</summary>
public class ObstacleMutateDoorBase : ObstacleBase
{
    /// <summary>The character entered the green side (<paramref name="greenDoor"/>) or the red one.</summary>
    public virtual void InteractWithDoor(bool greenDoor) { }
}
