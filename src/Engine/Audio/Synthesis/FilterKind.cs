/*
 * Selects which ResonantFilter output a Voice uses; None skips filtering entirely.
 */
namespace ChimeraRun.Engine.Audio.Synthesis;

public enum FilterKind
{
    None = 0,
    LowPass = 1,
    HighPass = 2,
    BandPass = 3,
}
