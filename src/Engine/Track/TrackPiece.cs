namespace ChimeraRun.Engine.Track;

/// <summary>
/// One authored stretch of a centre line. Bends turn by <see cref="Angle"/> degrees
/// (positive to the right) on a circle of <see cref="Radius"/>; slopes climb
/// <see cref="Rise"/> over <see cref="Length"/> with level ends, so every segment
/// starts and ends flat and the next one attaches without a kink.
/// </summary>
public readonly record struct TrackPiece(TrackPieceKind Kind, float Length, float Angle = 0f, float Radius = 0f, float Rise = 0f)
{
    public static TrackPiece Straight(float length) => new(TrackPieceKind.Straight, length);

    public static TrackPiece Bend(float angleDegrees, float radius) =>
        new(TrackPieceKind.Bend, MathF.Abs(angleDegrees) * MathUtil.Deg2Rad * radius, angleDegrees, radius);

    public static TrackPiece Slope(float length, float rise) => new(TrackPieceKind.Slope, length, Rise: rise);
}
