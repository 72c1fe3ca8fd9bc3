using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>
/// A scenery piece beside the track. Pieces that stand in the water or on the city floor
/// (<see cref="SitsOnPlane"/>) drop to the decor plane's height when they appear, whatever the
/// height of the track next to them.
/// </summary>
public sealed class DecorBase : BaseComponent
{
    public bool SitsOnPlane;

    protected override void Start()
    {
        if (!SitsOnPlane) return;
        var p = Transform.Position;
        Transform.Position = p with { Y = DecorManager.PlaneHeight };
    }
}
