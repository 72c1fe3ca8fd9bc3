using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>What the sound manager plays for one key, built from its sound list entry.</summary>
    public sealed class ClipsPack
    {
        public List<AudioClip> mainClips = new();
        public List<AudioClip> optionalClips = new();

        /// <summary>Lowest and highest volume of a play.</summary>
        public float[] volume = [1f, 1f];

        public List<float> clipPitches = new();
    }
}
