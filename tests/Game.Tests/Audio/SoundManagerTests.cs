/*
 * Checks the sound manager through what reaches the recording audio output. AudioHost starts a
 * game and, by default, turns the run music off, so the entries in Played come from the calls made
 * here. Effects start at once and borrow a source from a pool, which gets it back after the clip
 * ends. Music uses one source of its own and fades over half a second, or 30 frames, so those
 * tests step to either side of that point.
 */
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

[Collection("World")]
public sealed class SoundManagerTests
{
    [Fact]
    public void Every_effect_key_plays_one_of_its_own_clips_within_its_volume_range()
    {
        var game = new AudioHost();

        foreach (var key in SoundKeys.Effects)
        {
            // The list is cleared for every key, so that Single sees only the sound just asked
            // for.
            game.Audio.Played.Clear();
            game.Manager.PlaySound(key, true);

            var (clipKey, volume, pitch, loop) = Assert.Single(game.Audio.Played);
            var pack = game.Manager.GetSoundConfig(key)!;
            Assert.Equal(key, AudioHost.SoundKeyOf(clipKey));
            Assert.True(game.Audio.Loaded.ContainsKey(clipKey), clipKey + " was never loaded");
            Assert.InRange(volume, pack.volume[0], pack.volume[1]);
            // A pack without pitches must play at exactly 1; otherwise the pitch has to be one of
            // those listed.
            Assert.True(pack.clipPitches.Count == 0 ? pitch == 1f : pack.clipPitches.Contains(pitch), key);
            Assert.False(loop);
        }
    }

    [Fact]
    public void Playing_sounds_spends_none_of_the_game_s_random_numbers()
    {
        var game = new AudioHost();
        var random = game.Host.Services.Random;
        // Two known values are lined up for the game's generator. If a sound drew from it, the
        // first read below would no longer give 0.25. The count of three shows that sounds really
        // were played.
        random.Force(0.25, 0.75);

        game.Manager.PlaySound(SoundKeys.Punch, true);
        game.Manager.PlayDoorPitch();
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);

        Assert.Equal(3, game.Audio.Played.Count);
        Assert.Equal(0.25f, random.Value);
        Assert.Equal(0.75f, random.Value);
    }

    [Fact]
    public void A_key_missing_from_the_lists_plays_nothing_and_logs_nothing()
    {
        var game = new AudioHost();
        // Startup may have logged entries of its own, so only the growth from here on counts.
        var logged = game.Host.Services.Log.Entries.Count;

        game.Manager.PlaySound("QD_Nothing", true);

        Assert.Empty(game.Audio.Played);
        Assert.Null(game.Manager.GetSoundConfig("QD_Nothing"));
        Assert.Equal(logged, game.Host.Services.Log.Entries.Count);
    }

    [Fact]
    public void Optional_clips_are_asked_for_separately_and_an_empty_list_plays_nothing()
    {
        var game = new AudioHost();

        // False asks for the optional clips, which this key has none of, although its normal clips
        // exist.
        game.Manager.PlaySound(SoundKeys.Punch, false);

        Assert.Empty(game.Audio.Played);
    }

    [Fact]
    public void The_first_of_two_entries_with_one_key_wins_and_the_second_is_warned_about_once()
    {
        var game = new AudioHost(beforeStart: host =>
        {
            var sounds = host.Get<SoundManager>().sounds;
            var first = sounds.Find(s => s.key == SoundKeys.Money)!;
            // The extra entry goes in before the host's next step, so it is present when the keys
            // are checked. Its volume of 0.1 marks it, and finding any other volume under the key
            // proves that the first entry won.
            sounds.Add(new SoundManager.SoundWithKey { key = SoundKeys.Money, volumeMin = 0.1f, volumeMax = 0.1f, clips = first.clips });
        });

        // The text must match the logged message letter for letter, spelling included.
        Assert.Equal(1, game.Host.Services.Log.CountOf("key allready exist - QD_Money"));
        Assert.True(game.Host.Services.Log.Contains("key allready exist - QD_Money", LogLevel.Warning));
        Assert.NotEqual(0.1f, game.Manager.GetSoundConfig(SoundKeys.Money)!.volume[0]);
    }

    [Fact]
    public void Configured_volumes_replace_the_authored_range_of_effects_but_not_of_music()
    {
        // The config value is itself JSON held in a string, so it is encoded twice. The three
        // entries cover an effect, which changes, a music key, which keeps its volume, and an
        // unknown key, which is passed over without an error.
        const string changes = """[{"key":"QD_Punch","min":0.2,"max":0.3},{"key":"QD_ShopLoop","min":0.05,"max":0.05},{"key":"QD_Nope","min":1,"max":1}]""";
        var game = new AudioHost(Json.Write(new Dictionary<string, string> { ["volumeChange"] = changes }));

        game.Manager.PlaySound(SoundKeys.Punch, true);
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        // Forty frames take the loop past its fade-in, so the volume read below is the settled
        // one.
        game.Host.Step(40);

        Assert.Equal([0.2f, 0.3f], game.Manager.GetSoundConfig(SoundKeys.Punch)!.volume);
        Assert.InRange(game.Audio.Played[0].Volume, 0.2f, 0.3f);
        Assert.NotEqual(0.05f, game.Manager.musicSource.Volume);
        Assert.Equal(0, game.Host.Services.Log.ErrorCount);
    }

    /// <summary>
    /// The first input is not JSON at all; the second is valid JSON but a single object where a
    /// list is expected. Both must end in an error entry and unchanged volumes.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"key\":\"QD_Punch\"}")]
    public void An_unreadable_volume_change_is_logged_and_the_authored_volumes_stay(string changes)
    {
        var authored = new AudioHost().Manager.GetSoundConfig(SoundKeys.Punch)!.volume;

        var game = new AudioHost(Json.Write(new Dictionary<string, string> { ["volumeChange"] = changes }));

        Assert.Equal(authored, game.Manager.GetSoundConfig(SoundKeys.Punch)!.volume);
        Assert.True(game.Host.Services.Log.Contains("volumeChange", LogLevel.Error));
    }

    [Fact]
    public void Doors_climb_the_listed_pitches_in_order_and_start_over_after_the_last()
    {
        var game = new AudioHost();
        var gate = game.Manager.GetSoundConfig(SoundKeys.Gate)!;
        gate.clipPitches = [1f, 1.25f, 1.5f];

        for (var i = 0; i < 5; i++) game.Manager.PlayDoorPitch();
        // After five doors the next pitch would be 1.5. Setting the step to zero makes the sixth
        // door start again at 1.
        game.Manager.currentGatePitch = 0; // the next level
        game.Manager.PlayDoorPitch();

        Assert.Equal([1f, 1.25f, 1.5f, 1f, 1.25f, 1f], game.Audio.Played.ConvertAll(p => p.Pitch));
        Assert.All(game.Audio.Played, p => Assert.Equal(SoundKeys.Gate, AudioHost.SoundKeyOf(p.Key)));
    }

    [Fact]
    public void A_door_without_pitches_plays_at_pitch_one_and_leaves_the_step_alone()
    {
        var game = new AudioHost();
        game.Manager.GetSoundConfig(SoundKeys.Gate)!.clipPitches = [];

        game.Manager.PlayDoorPitch();

        Assert.Equal(1f, Assert.Single(game.Audio.Played).Pitch);
        Assert.Equal(0, game.Manager.currentGatePitch);
    }

    [Fact]
    public void Eleven_effects_at_once_all_play_and_the_pool_grows_to_eleven()
    {
        var game = new AudioHost();
        // The pool starts with ten sources, so the eleventh sound at once forces it to make
        // another.
        Assert.Equal(10, game.Manager.FreeSources);

        for (var i = 0; i < 11; i++) game.Manager.PlaySound(SoundKeys.Money, true);

        Assert.Equal(11, game.Audio.Played.Count);
        Assert.Equal(0, game.Manager.FreeSources);
        Assert.Equal(11, game.Manager.BusySources);

        game.Host.Step(60);

        // The added source stays in the pool afterwards, which leaves eleven free and not ten.
        Assert.Equal(11, game.Manager.FreeSources);
        Assert.Equal(0, game.Manager.BusySources);
    }

    [Fact]
    public void A_source_goes_back_to_the_pool_only_after_its_clip_has_played()
    {
        var game = new AudioHost();
        var clip = SoundBank.ClipsOf(SoundKeys.ChestRoom)[0];

        game.Manager.PlaySound(SoundKeys.ChestRoom, true);
        // The frame count is rounded down and then cut by two, so the clip is still sounding. Four
        // more frames end about two past it: a clip of 1.51 seconds is checked at frames 88 and
        // 92.
        game.Host.Step((int)(clip.Length * 60f) - 2);
        Assert.Equal(1, game.Manager.BusySources);

        game.Host.Step(4);
        Assert.Equal(0, game.Manager.BusySources);
        Assert.Equal(10, game.Manager.FreeSources);
    }

    [Fact]
    public void Loop_music_fades_in_over_half_a_second_and_only_then_counts_as_current()
    {
        var game = new AudioHost();

        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        // A quarter of a second is half of the fade. The voice is already playing, but the key is
        // not yet current.
        game.Host.Step(15);

        var (clipKey, _, _, loop) = Assert.Single(game.Audio.Played);
        Assert.Equal(SoundKeys.ShopLoop, clipKey);
        Assert.True(loop);
        Assert.Equal("", game.Manager.CurrentMusicKey);
        var halfway = game.Manager.musicSource.Volume;

        game.Host.Step(20);

        Assert.Equal(SoundKeys.ShopLoop, game.Manager.CurrentMusicKey);
        // The volume must be audible halfway and at least 0.01 lower than at the end, which rules
        // out both a late start and a jump to full volume.
        Assert.InRange(halfway, 0.05f, game.Manager.musicSource.Volume - 0.01f);
    }

    [Fact]
    public void Stopping_music_fades_it_out_then_stops_clears_and_calls_back()
    {
        var game = new AudioHost();
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(40);
        // The voice is noted while it plays, so that it can still be asked about after the source
        // has stopped.
        var voice = game.Manager.musicSource.VoiceId;
        var done = 0;

        game.Manager.StopCurrentLoopMusic(() => done++);
        // Halfway through the fade-out the voice still sounds and the callback has to wait.
        game.Host.Step(15);
        Assert.True(game.Audio.IsPlaying(voice));
        Assert.Equal(0, done);

        game.Host.Step(20);
        Assert.False(game.Audio.IsPlaying(voice));
        Assert.Equal("", game.Manager.CurrentMusicKey);
        Assert.False(game.Manager.musicSource.GameObject.ActiveSelf);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Stopping_when_nothing_plays_calls_back_at_once()
    {
        var game = new AudioHost();
        var done = 0;

        // No frame is stepped in this test, so the callback must run inside the call itself. The
        // second call shows that null is accepted as a callback.
        game.Manager.StopCurrentLoopMusic(() => done++);
        game.Manager.StopCurrentLoopMusic(null);

        Assert.Equal(1, done);
    }

    [Fact]
    public void A_new_loop_replaces_the_playing_one_after_its_fade_out()
    {
        var game = new AudioHost();
        game.Manager.PlayLoopMusic(SoundKeys.GameLoop);
        game.Host.Step(40);
        var first = game.Manager.musicSource.VoiceId;

        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        // Eighty frames cover the 30 of the fade-out and the 30 of the new fade-in, with some to
        // spare.
        game.Host.Step(80);

        Assert.Equal([SoundKeys.GameLoop, SoundKeys.ShopLoop], game.PlayedKeys());
        Assert.False(game.Audio.IsPlaying(first));
        Assert.True(game.Audio.IsPlaying(game.Manager.musicSource.VoiceId));
        Assert.Equal(SoundKeys.ShopLoop, game.Manager.CurrentMusicKey);
    }

    [Fact]
    public void Music_stopped_while_it_fades_in_never_becomes_current()
    {
        var game = new AudioHost();

        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(10);
        // The stop comes 10 frames into a fade-in of 30. The wait of 60 runs past the point where
        // that fade would have ended, so a fade-in that was not cancelled would show up as a
        // current key.
        game.Manager.StopCurrentLoopMusic(null);
        game.Host.Step(60);

        Assert.Equal("", game.Manager.CurrentMusicKey);
        Assert.False(game.Manager.musicSource.IsPlaying);
    }

    [Fact]
    public void An_unknown_loop_key_stops_the_music_and_starts_nothing()
    {
        var game = new AudioHost();
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(40);

        game.Manager.PlayLoopMusic("QD_NoSuchLoop");
        // Long enough for the old loop to fade out. Played still holds just that loop, so nothing
        // was started for the unknown key.
        game.Host.Step(40);

        Assert.Single(game.Audio.Played);
        Assert.Equal("", game.Manager.CurrentMusicKey);
        Assert.False(game.Manager.musicSource.IsPlaying);
    }
}
