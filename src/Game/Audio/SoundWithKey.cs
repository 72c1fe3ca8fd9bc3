using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>An authored entry of the sound or music list: the clips of one key and how they vary.</summary>
    public sealed class SoundWithKey
    {
        public string key = "";
        public float volumeMin = 1f;
        public float volumeMax = 1f;
        public List<AudioClip> clips = new();
        public List<AudioClip> optionalClips = new();
        public List<float> pitches = new();
    }
}
