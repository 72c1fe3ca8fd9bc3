using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Content;

/// <summary>A place for a piece of scenery beside a segment: how far along, how far to the side, and its size class.</summary>
public readonly record struct DecorSpot(float Distance, float Lateral, DecorSizeType Size);
