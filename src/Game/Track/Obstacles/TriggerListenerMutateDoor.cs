using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Doors;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>One side of a mutate door; <see cref="greenDoor"/> tells the door which side was entered.</summary>
public sealed class TriggerListenerMutateDoor : BaseComponent, ICharacterContact
{
    public ObstacleMutateDoorBase? obstacleLink;
    public bool greenDoor;

    int ICharacterContact.ContactOrder => CharacterContactOrder.MutateDoor;

    void ICharacterContact.OnCharacterEnter() => InteractWithDoor();

    public void InteractWithDoor() => obstacleLink?.InteractWithDoor(greenDoor);
}
