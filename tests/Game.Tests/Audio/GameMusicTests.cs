/*
 * Checks when the run music starts, yields and returns. The tests use a host with the run music
 * left on and never start that loop themselves; they only play or stop the shop loop, or flip the
 * music switch, and let time pass. The waits matter, because a loop becomes the current key only
 * once its fade-in is over.
 */
using ChimeraRun.Game.Audio;

namespace ChimeraRun.Game.Tests.Audio;

[Collection("World")]
public sealed class GameMusicTests
{
    /// <summary>
    /// Turns seconds into frames of a sixtieth, dropping any fraction: 2.2 seconds are 132 frames.
    /// </summary>
    private static int Seconds(float s) => (int)(s * 60f);

    [Fact]
    public void The_run_music_starts_by_itself_once_the_game_is_up()
    {
        var game = new AudioHost(runMusic: true);

        game.Host.Step(Seconds(2.2f));

        Assert.Equal(SoundKeys.GameLoop, game.Manager.CurrentMusicKey);
        Assert.True(Assert.Single(game.Audio.Played).Loop);
    }

    [Fact]
    public void After_the_shop_music_stops_the_run_music_comes_back()
    {
        var game = new AudioHost(runMusic: true);
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(Seconds(3f));
        // Three seconds are longer than the run music needs to start by itself, so the single
        // entry shows that it holds back while another loop plays.
        Assert.Equal([SoundKeys.ShopLoop], game.PlayedKeys());

        game.Manager.StopCurrentLoopMusic(null);
        game.Host.Step(Seconds(1f));
        Assert.Equal("", game.Manager.CurrentMusicKey);
        game.Host.Step(Seconds(1.6f));

        Assert.Equal([SoundKeys.ShopLoop, SoundKeys.GameLoop], game.PlayedKeys());
        Assert.Equal(SoundKeys.GameLoop, game.Manager.CurrentMusicKey);
    }

    [Fact]
    public void Music_switched_off_silences_the_run_music_and_switched_on_brings_it_back()
    {
        var game = new AudioHost(runMusic: true);
        game.Host.Step(Seconds(2.2f));

        game.Manager.IsMusicOn = false;
        game.Host.Step(Seconds(3f));
        Assert.Equal("", game.Manager.PlayingMusicKey);
        // Still only the first start: nothing is retried while the switch is off.
        Assert.Single(game.Audio.Played);

        game.Manager.IsMusicOn = true;
        game.Host.Step(Seconds(2.2f));
        Assert.Equal(SoundKeys.GameLoop, game.Manager.CurrentMusicKey);
    }

    [Fact]
    public void Music_switched_off_leaves_the_shop_music_alone()
    {
        var game = new AudioHost(runMusic: true);
        game.Manager.PlayLoopMusic(SoundKeys.ShopLoop);
        game.Host.Step(Seconds(1f));

        game.Manager.IsMusicOn = false;
        game.Host.Step(Seconds(1f));

        Assert.Equal(SoundKeys.ShopLoop, game.Manager.CurrentMusicKey);
    }
}
