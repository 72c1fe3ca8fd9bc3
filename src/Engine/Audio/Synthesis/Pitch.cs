namespace ChimeraRun.Engine.Audio.Synthesis;

/// <summary>Musical pitch helpers.</summary>
public static class Pitch
{
    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
