namespace ChimeraRun.Engine.Audio.Synthesis;

public enum Waveform
{
    Sine = 0,
    Square = 1,
    Saw = 2,
    Triangle = 3,
    /// <summary>White noise held for one period of the voice's frequency: low frequencies sound crunchy, high ones hiss.</summary>
    Noise = 4,
}
