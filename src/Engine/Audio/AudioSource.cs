using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Audio;

/// <summary>
/// A voice in the scene: plays its clip through the world's audio output with a volume and
/// pitch, and can fade its volume. Switching the object or component off stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private int _voice = -1;
    private float _volume = 1f;
    private float _fadeFrom, _fadeTo, _fadeSeconds, _fadeTime;
    private bool _fading;
    private Action? _fadeDone;

    public AudioClip? Clip { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            if (_voice >= 0) World.Services.Audio.SetVolume(_voice, value);
        }
    }

    public bool IsPlaying => _voice >= 0 && World.Services.Audio.IsPlaying(_voice);

    /// <summary>The output's voice number while started, -1 otherwise.</summary>
    public int VoiceId => _voice;

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = World.Services.Audio.Play(Clip.Key, _volume, Pitch, Loop);
    }

    public void Stop()
    {
        if (_voice < 0) return;
        World.Services.Audio.Stop(_voice);
        _voice = -1;
    }

    /// <summary>
    /// Fades the volume from <paramref name="from"/> to <paramref name="to"/> over real seconds,
    /// easing out (fast first, gentle landing), then calls <paramref name="done"/>. A new fade replaces a running one.
    /// </summary>
    public void FadeVolume(float from, float to, float seconds, Action? done = null)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeSeconds = seconds;
        _fadeTime = 0f;
        _fadeDone = done;
        _fading = true;
        Volume = from;
        if (seconds <= 0f) FinishFade();
    }

    public void CancelFade()
    {
        _fading = false;
        _fadeDone = null;
    }

    protected internal override void Update()
    {
        if (!_fading) return;
        _fadeTime += World.Time.UnscaledDeltaTime;
        if (_fadeTime >= _fadeSeconds) { FinishFade(); return; }
        var x = _fadeTime / _fadeSeconds;
        Volume = _fadeFrom + (_fadeTo - _fadeFrom) * MathF.Sin(x * MathF.PI * 0.5f);
    }

    protected internal override void OnDisable()
    {
        CancelFade();
        Stop();
    }

    private void FinishFade()
    {
        Volume = _fadeTo;
        var done = _fadeDone;
        CancelFade();
        done?.Invoke();
    }
}
