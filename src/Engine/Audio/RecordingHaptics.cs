/*
 * Appends each pattern to a list in call order and vibrates nothing.
 */
namespace ChimeraRun.Engine.Audio;

public sealed class RecordingHaptics : IHaptics
{
    public bool IsSupported { get; set; } = true;
    public List<HapticPattern> Played { get; } = new();
    public void Play(HapticPattern pattern) => Played.Add(pattern);
}
