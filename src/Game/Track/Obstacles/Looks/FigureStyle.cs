using ChimeraRun.Engine;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>How a chunky track figure is dressed: suit, skin, trim and the kind of head.</summary>
internal sealed record FigureStyle(string Name, Color Suit, Color Skin, Color Trim, FigureHead Head, bool Stripes = false, bool Tank = false);
