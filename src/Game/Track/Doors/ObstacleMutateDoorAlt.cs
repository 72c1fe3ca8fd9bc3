using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// The alternative mutate door: its sides are fixed in the template, so the whole door turns
/// round to swap them, and the figures turn back to keep facing the character.
/// </summary>
public sealed class ObstacleMutateDoorAlt : ObstacleMutateDoorBase
{
    public Transform? _greenChelRoot { get; private set; }
    public Transform? _redChelRoot { get; private set; }

    /// <summary>The whole door turns, so it keeps the figures, which turn back.</summary>
    private protected override void TakeSides(DoorSideParts green, DoorSideParts? red)
    {
        _greenChelRoot = green.Figure;
        _redChelRoot = red?.Figure;
    }

    protected override void PlaceSides(bool greenLeft)
    {
        if (greenLeft) return;
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Transform.LocalRotation = half;
        if (_greenChelRoot != null) _greenChelRoot.LocalRotation = half;
        if (_redChelRoot != null) _redChelRoot.LocalRotation = half;
    }
}
