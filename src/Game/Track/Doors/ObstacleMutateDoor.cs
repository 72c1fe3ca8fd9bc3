using System.Numerics;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// The regular mutate door: its green and red sides trade places at random, so the player must
/// read the colours every time.
/// </summary>
public sealed class ObstacleMutateDoor : ObstacleMutateDoorBase
{
    public const float SideOffset = 2.5f;

    protected override void PlaceSides(bool greenLeft)
    {
        var x = greenLeft ? -SideOffset : SideOffset;
        if (_greenRoot != null) _greenRoot.LocalPosition = new Vector3(x, 0f, 0f);
        if (_redRoot != null) _redRoot.LocalPosition = new Vector3(-x, 0f, 0f);
    }
}
