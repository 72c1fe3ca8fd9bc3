namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The head shapes of the track figures.</summary>
internal enum FigureHead
{
    Human = 0,
    GasMask = 1,
    Alien = 2,
    Disguise = 3,
    Professor = 4,
}
