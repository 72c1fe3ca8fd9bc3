/*
 * Turns a key into a playing sound: OnAwake loads the clips and the authored lists, Start applies
 * configured volumes and builds the packs by key, and from then on PlaySound and PlayDoorPitch
 * borrow a source that Update returns once its clip's time is up. Music runs apart from the pool
 * on one source, where a new loop waits in _pendingMusicKey until the old one has stopped. The two
 * switches live in the settings store, are read at each play call, and raise an event when set.
 */
using System.Text.Json;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// Plays the game's effects by key from a pool of audio sources, one looping music track with
/// fades, the rising door pitches, and keeps the sound and music switches in the settings store.
/// </summary>
public sealed partial class SoundManager : Singleton<SoundManager>, IRunReportSection
{
    public const string SoundOnKey = "soundOn";
    public const string MusicOnKey = "musicOn";
    /// <summary>
    /// Sources made in Start, not a ceiling: Borrow makes another when the pool is empty, and
    /// Update pushes that one back too, so the pool can grow.
    /// </summary>
    private const int PoolSize = 10;
    private const float MusicFadeSeconds = 0.5f;


    public Template sourceLink = new("AudioSource", static go => go.AddComponent<AudioSource>(), startsActive: false);
    public List<SoundWithKey> sounds = new();
    public List<SoundWithKey> musicLoop = new();
    public AudioSource musicSource = null!;

    private readonly Stack<AudioSource> _sources = new();
    private readonly List<BorrowedSource> _borrowed = new(32);
    private readonly Dictionary<string, ClipsPack> soundClips = new(StringComparer.Ordinal);
    private Action _startPendingMusic = null!;
    private Action _musicFadedIn = null!;
    private Action _click = null!;
    private string _pendingMusicKey = "";
    private string _fadingInKey = "";

    // Sound draws its own random numbers: a run under a fixed seed plays out the same with sound
    // on or off, and numbers a test forces for the game are never spent on a clip or a volume.
    private RandomSource _random = null!;

    /// <summary>
    /// Set when a fade-in completes and kept through the fade-out, so it is empty while a loop is
    /// still rising; StopCurrentLoopMusic uses that to choose between cutting at once and fading.
    /// </summary>
    public string CurrentMusicKey { get; private set; } = "";

    /// <summary>The loop the music source plays, fading in or out included; empty when it is silent.</summary>
    public string PlayingMusicKey => musicSource.GameObject.ActiveSelf ? _fadingInKey : "";
    /// <summary>
    /// Index of the next door's pitch. A door opened with sound off does not advance it.
    /// </summary>
    public int currentGatePitch;
    public string gateKey = SoundKeys.Gate;

    public bool IsSoundOn
    {
        // A setting not stored yet reads as on.
        get => Settings.GetInt(SoundOnKey, 1) == 1;
        set => Store(SoundOnKey, value, new SoundOn(value));
    }

    public bool IsMusicOn
    {
        get => Settings.GetInt(MusicOnKey, 1) == 1;
        set => Store(MusicOnKey, value, new MusicOn(value));
    }

    /// <summary>Sources resting in the pool.</summary>
    public int FreeSources => _sources.Count;

    /// <summary>Sources playing an effect right now.</summary>
    public int BusySources => _borrowed.Count;

    private SettingsStore Settings => World.Services.Settings;

    protected override void OnAwake()
    {
        // Takes the game's seed but keeps its own sequence, so draws here do not advance the
        // game's.
        _random = new RandomSource(World.Services.Random.Seed);
        _startPendingMusic = StartPendingMusic;
        // Reads the key when the fade ends, so this one delegate serves whichever loop was started
        // last.
        _musicFadedIn = () => CurrentMusicKey = _fadingInKey;
        var audio = World.Services.Audio;
        foreach (var clip in SoundBank.All) audio.Load(clip);
        sounds = SoundCatalogue.Effects();
        musicLoop = SoundCatalogue.Music();
        var music = World.CreateObject("MusicSource", Transform, active: false);
        musicSource = music.AddComponent<AudioSource>();
        musicSource.Volume = 0f;
        musicSource.Loop = true;
        // Buttons of the interface click through here, before their own handlers run.
        _click = PlayButtonClick;
        UiSystem.Of(World).Events.ClickSound = _click;
    }

    protected override void OnDestroy()
    {
        var events = UiSystem.Of(World).Events;
        // Clears the hook only while it is still this manager's, so a handler installed later by
        // someone else survives.
        if (events.ClickSound == _click) events.ClickSound = null;
    }

    protected override void Start()
    {
        // Must come before the loop below: each pack copies the two volumes into its own list, so
        // later changes to an entry would not reach it.
        ApplyVolumeChanges();
        foreach (var entry in sounds)
        {
            // The first entry of a key wins; a duplicate is logged and dropped, as Add would
            // throw.
            if (soundClips.ContainsKey(entry.key))
            {
                World.Services.Log.Warning("key allready exist - " + entry.key);
                continue;
            }
            soundClips.Add(entry.key, new ClipsPack
            {
                mainClips = entry.clips,
                optionalClips = entry.optionalClips,
                clipPitches = entry.pitches,
                volume = [entry.volumeMin, entry.volumeMax],
            });
        }
        for (var i = 0; i < PoolSize; i++) _sources.Push(NewSource());
    }

    protected override void Update()
    {
        var now = World.Time.UnscaledTime;
        // Walks backwards so that removing an entry does not shift one still to be visited.
        for (var i = _borrowed.Count - 1; i >= 0; i--)
        {
            var b = _borrowed[i];
            if (now < b.ReturnAt) continue;
            _borrowed.RemoveAt(i);
            b.Source.Stop();
            _sources.Push(b.Source);
            b.Source.GameObject.SetActive(false);
        }
    }

    public ClipsPack? GetSoundConfig(string key) => soundClips.TryGetValue(key, out var pack) ? pack : null;

    /// <summary>
    /// Obeys the sound switch like any effect, which is why SwitchToggle cares whether it flips
    /// before or after the click.
    /// </summary>
    public void PlayButtonClick() => PlaySound(SoundKeys.Click, true);

    public void PlaySound(string key, bool mainClip)
    {
        if (!IsSoundOn || !soundClips.TryGetValue(key, out var pack)) return;
        var clips = mainClip ? pack.mainClips : pack.optionalClips;
        // Leaves before a source is borrowed. Catalogue entries fill no optional clips, so asking
        // for those plays nothing.
        if (clips.Count == 0) return;
        var source = Borrow(clips);
        var random = _random;
        source.Volume = random.Range(pack.volume[0], pack.volume[1]);
        source.Pitch = pack.clipPitches.Count == 0 ? 1f : pack.clipPitches[random.Range(0, pack.clipPitches.Count)];
        source.Play();
    }

    /// <summary>The door sound, one pitch step higher than the last door of the level, starting over after the top.</summary>
    public void PlayDoorPitch()
    {
        if (!IsSoundOn || !soundClips.TryGetValue(gateKey, out var pack) || pack.mainClips.Count == 0) return;
        var source = Borrow(pack.mainClips);
        source.Volume = _random.Range(pack.volume[0], pack.volume[1]);
        var pitches = pack.clipPitches;
        if (pitches.Count == 0) source.Pitch = 1f;
        else
        {
            // Checked before use, which also covers a shorter pitch list. With the six gate
            // pitches, doors one to six use indexes 0 to 5 and the seventh finds 6, wraps to 0 and
            // plays at 1 again.
            if (currentGatePitch >= pitches.Count) currentGatePitch = 0;
            source.Pitch = pitches[currentGatePitch];
            currentGatePitch++;
        }
        source.Play();
    }

    public void PlayLoopMusic(string key)
    {
        if (!IsMusicOn) return;
        _pendingMusicKey = key;
        StopCurrentLoopMusic(_startPendingMusic);
    }

    /// <summary>
    /// Calls OnComplete before returning when no loop has fully faded in, otherwise only after the
    /// half-second fade-out.
    /// </summary>
    public void StopCurrentLoopMusic(Action? OnComplete)
    {
        // A fade-in still running must not later announce music that has been stopped.
        musicSource.CancelFade();
        if (CurrentMusicKey.Length == 0)
        {
            StopMusicNow();
            OnComplete?.Invoke();
            return;
        }
        musicSource.FadeVolume(musicSource.Volume, 0f, MusicFadeSeconds, () =>
        {
            // Has to precede the callback: StartPendingMusic activates the source and sets
            // _fadingInKey, and stopping afterwards would undo both.
            StopMusicNow();
            OnComplete?.Invoke();
        });
    }

    private void StartPendingMusic()
    {
        SoundWithKey? entry = null;
        foreach (var m in musicLoop)
            if (m.key == _pendingMusicKey) { entry = m; break; }
        // By now the old loop has stopped, so an unknown key leaves silence.
        if (entry == null || entry.clips.Count == 0) return;
        var random = _random;
        musicSource.GameObject.SetActive(true);
        musicSource.Clip = entry.clips[random.Range(0, entry.clips.Count)];
        var target = random.Range(entry.volumeMin, entry.volumeMax);
        musicSource.Pitch = entry.pitches.Count == 0 ? 1f : entry.pitches[random.Range(0, entry.pitches.Count)];
        musicSource.Play();
        _fadingInKey = entry.key;
        // Rises from whatever volume the source has now, which need not be zero if an earlier
        // fade-in was cut short.
        musicSource.FadeVolume(musicSource.Volume, target, MusicFadeSeconds, _musicFadedIn);
    }

    private void StopMusicNow()
    {
        musicSource.Stop();
        CurrentMusicKey = "";
        _fadingInKey = "";
        musicSource.GameObject.SetActive(false);
    }

    private AudioSource Borrow(List<AudioClip> clips)
    {
        var source = _sources.Count > 0 ? _sources.Pop() : NewSource();
        source.GameObject.SetActive(true);
        var clip = clips[_random.Range(0, clips.Count)];
        source.Clip = clip;
        // Unscaled time lets sources return while game time is slowed or stopped. A 0.4 second
        // clip borrowed at 12.0 goes back on the first update at or after 12.4.
        _borrowed.Add(new BorrowedSource(source, World.Time.UnscaledTime + clip.Length));
        return source;
    }

    private AudioSource NewSource()
    {
        var go = sourceLink.Instantiate(World, Transform);
        go.SetActive(false);
        return go.GetComponent<AudioSource>()!;
    }

    // Configured volumes win over authored ones; the music list keeps its own.
    private void ApplyVolumeChanges()
    {
        // Changes apply in list order, so the last one for a key wins; those with no key or an
        // unknown one do nothing.
        foreach (var change in VaroKit.Of(World).gameConfig.Lists.VolumeChange)
        {
            if (change?.key == null) continue;
            foreach (var entry in sounds)
            {
                if (entry.key != change.key) continue;
                entry.volumeMin = change.min;
                entry.volumeMax = change.max;
                break;
            }
        }
    }

    public string ReportName => "sound";

    /// <summary>The player's three switches as stored.</summary>
    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteBoolean("soundOn", IsSoundOn);
        w.WriteBoolean("musicOn", IsMusicOn);
        w.WriteBoolean("vibroOn", VibroController.IsVibroOn(World.Services));
    }

    private void Store<T>(string key, bool on, in T changed) where T : struct
    {
        var settings = Settings;
        settings.SetInt(key, on ? 1 : 0);
        settings.Flush();
        // Raised after the write, so a listener that reads the switch sees the new value. It is
        // raised even if the value did not change.
        World.Events.Raise(in changed);
    }
}
