namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// The footprint and speed of a zone that slows the character (a belt, a lava pool). Its look is
/// built from it, and the content check reads it to know what wading through will cost.
/// </summary>
public readonly record struct SlowZone(float Width, float Length, float SlowSpeed)
{
    public static readonly SlowZone Lava = new(6f, 12f, 7f);
    public static readonly SlowZone Belt = new(6.4f, 8f, 9f);
}
