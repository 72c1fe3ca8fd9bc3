using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>The bonus level's door: a green side only, standing where it was authored.</summary>
public sealed class ObstacleMutateDoorBonus : ObstacleMutateDoorBase
{
    public Transform? _greenChelRoot { get; private set; }

    private protected override void TakeSides(DoorSideParts green, DoorSideParts? red) => _greenChelRoot = green.Figure;

    protected override void PlaceSides(bool greenLeft) { }

    protected override bool HasRedSide => false;
}
