using ChimeraRun.Engine;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>One colour preset of a level: sky top and bottom, fog and water.</summary>
public sealed class TwoColors
{
    public Color top;
    public Color bottom;
    public Color fogColor;
    public Color waterShadowColor;
    public Color waterColor;
}
