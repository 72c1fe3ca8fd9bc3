/*
 * Exercises the sound, music and haptics switches: how stored numbers read, what a write does, and
 * what a switched-off one silences. Sound and music are properties of the host's Manager, while
 * haptics goes through static VibroController methods that take the host's services. The tests
 * write a switch, then look at the settings, the raised events or the recorded Played lists. A
 * sound or music write flushes the settings at once; a haptics write does not, so it reaches the
 * next start only with a later flush.
 */
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

[Collection("World")]
public sealed class SoundSwitchTests
{
    [Fact]
    public void All_three_switches_are_on_when_nothing_is_stored()
    {
        var game = new AudioHost();

        Assert.True(game.Manager.IsSoundOn);
        Assert.True(game.Manager.IsMusicOn);
        Assert.True(VibroController.IsVibroOn(game.Host.Services));
    }

    /// <summary>
    /// The two kinds of switch read odd numbers in opposite ways. Sound and music are on only at
    /// exactly 1, so 2 reads as off; haptics is off only at exactly 0, so 2 and -1 read as on.
    /// </summary>
    [Theory]
    [InlineData("soundOn", 0, false)]
    [InlineData("soundOn", 1, true)]
    [InlineData("soundOn", 2, false)]
    [InlineData("musicOn", 0, false)]
    [InlineData("musicOn", 2, false)]
    [InlineData("IS_VIBRO_ON", 0, false)]
    [InlineData("IS_VIBRO_ON", 2, true)]
    [InlineData("IS_VIBRO_ON", -1, true)]
    public void A_stored_value_reads_as_its_switch(string key, int stored, bool on)
    {
        var game = new AudioHost();
        game.Host.Services.Settings.SetInt(key, stored);

        // The last arm takes whatever key is not sound or music, so a misspelt key in the data
        // would quietly test haptics instead.
        var read = key switch
        {
            "soundOn" => game.Manager.IsSoundOn,
            "musicOn" => game.Manager.IsMusicOn,
            _ => VibroController.IsVibroOn(game.Host.Services),
        };

        Assert.Equal(on, read);
    }

    [Fact]
    public void Writing_sound_and_music_stores_flushes_and_tells_the_listeners()
    {
        var game = new AudioHost();
        var settings = game.Host.Services.Settings;
        var heard = new List<string>();
        game.Host.World.Events.Hear<SoundOn>(e => heard.Add("sound:" + e.IsOn));
        game.Host.World.Events.Hear<MusicOn>(e => heard.Add("music:" + e.IsOn));
        // Taken after the host has started, so flushes made during start-up do not count towards
        // the three expected below.
        var flushes = settings.FlushCount;

        game.Manager.IsSoundOn = false;
        game.Manager.IsMusicOn = false;
        game.Manager.IsMusicOn = true;

        Assert.Equal(["sound:False", "music:False", "music:True"], heard);
        // The fallback of -1 tells a stored 0 from a missing key, which would otherwise look the
        // same here.
        Assert.Equal(0, settings.GetInt("soundOn", -1));
        Assert.Equal(1, settings.GetInt("musicOn", -1));
        Assert.Equal(flushes + 3, settings.FlushCount);
    }

    [Fact]
    public void Writing_haptics_stores_without_a_flush()
    {
        var game = new AudioHost();
        var settings = game.Host.Services.Settings;
        var flushes = settings.FlushCount;

        VibroController.SetVibroOn(game.Host.Services, false);

        Assert.Equal(0, settings.GetInt("IS_VIBRO_ON", -1));
        Assert.Equal(flushes, settings.FlushCount);
    }

    [Fact]
    public void The_switches_survive_a_restart_of_the_game()
    {
        // The two hosts have a data folder of their own in common, so the second can learn the
        // switches only from what the first one saved there.
        var dir = Directory.CreateTempSubdirectory("chimera-audio-").FullName;
        try
        {
            var first = new AudioHost(dataDir: dir);
            first.Manager.IsSoundOn = false;
            first.Manager.IsMusicOn = false;
            VibroController.SetVibroOn(first.Host.Services, false);
            first.Manager.IsMusicOn = true; // the flush also carries the haptics switch written before it

            var game = new AudioHost(dataDir: dir);

            Assert.False(game.Manager.IsSoundOn);
            Assert.True(game.Manager.IsMusicOn);
            Assert.False(VibroController.IsVibroOn(game.Host.Services));
        }
        finally
        {
            // Runs after a failed assertion as well, so no folder is left behind.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void With_sound_off_no_effect_or_click_plays()
    {
        var game = new AudioHost();
        game.Manager.IsSoundOn = false;

        game.Manager.PlaySound(SoundKeys.Punch, true);
        game.Manager.PlayButtonClick();
        game.Manager.PlayDoorPitch();

        Assert.Empty(game.Audio.Played);
        // The door call must stop before it moves its pitch on: a muted door leaves the counter at
        // 0.
        Assert.Equal(0, game.Manager.currentGatePitch);
    }

    [Fact]
    public void Switching_sound_or_music_does_not_stop_the_music_that_plays()
    {
        var game = new AudioHost();
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(40);
        // Read only after the 40 steps, once the loop has its voice; the same voice must still
        // play at the end, so a stop followed by a restart would also be caught.
        var voice = game.Manager.musicSource.VoiceId;

        game.Manager.IsMusicOn = false;
        game.Manager.IsSoundOn = false;
        game.Host.Step(5);

        Assert.Equal(SoundKeys.ShopLoop, game.Manager.CurrentMusicKey);
        Assert.True(game.Audio.IsPlaying(voice));
    }

    [Fact]
    public void With_music_off_no_loop_starts()
    {
        var game = new AudioHost();
        game.Manager.IsMusicOn = false;

        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        // As long a wait as the test above gives a loop to start, so a delayed start would show up
        // too.
        game.Host.Step(40);

        Assert.Empty(game.Audio.Played);
        Assert.Equal("", game.Manager.CurrentMusicKey);
    }

    /// <summary>
    /// Either condition alone is enough to block the preset: a switch left on does nothing on a
    /// device without support, and support does nothing with the switch off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_haptic_preset_plays_only_when_switched_on_and_supported(bool on, bool supported, bool plays)
    {
        var game = new AudioHost();
        game.Haptics.IsSupported = supported;
        VibroController.SetVibroOn(game.Host.Services, on);

        VibroController.PlayVibro(game.Host.Services, HapticPattern.MediumImpact);

        Assert.Equal(plays ? [HapticPattern.MediumImpact] : [], game.Haptics.Played);
    }
}
