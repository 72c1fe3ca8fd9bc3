using ChimeraRun.Engine.Audio.Synthesis;

namespace ChimeraRun.Game.Audio.Bank;

/// <summary>Plays a written phrase: notes (MIDI numbers, 0 for a rest) and their lengths in beats.</summary>
internal static class Melody
{
    /// <param name="note">Makes the voice of one note from its pitch in Hz and its length in beats.</param>
    public static void Play(SampleBuffer mix, float t0, float beat, (int Note, float Beats)[] phrase, Func<float, float, Voice> note)
    {
        var t = t0;
        foreach (var (midi, beats) in phrase)
        {
            if (midi > 0) note(Pitch.Hz(midi), beats).Render(mix, t);
            t += beat * beats;
        }
    }
}
