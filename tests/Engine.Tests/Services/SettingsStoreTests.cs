using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Services;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cr-settings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Flushed_values_are_read_back_by_a_new_store_and_unflushed_ones_are_not()
    {
        var a = new SettingsStore(_dir, new Log());
        a.SetInt("moneyAmount", 120);
        a.SetString("UNLOCKED_CHARS", "[{\"x\":1}]");
        a.Flush();
        a.SetInt("moneyAmount", 999);

        var b = new SettingsStore(_dir, new Log());
        Assert.Equal(120, b.GetInt("moneyAmount"));
        Assert.Equal("[{\"x\":1}]", b.GetString("UNLOCKED_CHARS"));
        Assert.Equal(7, b.GetInt("missing", 7));
        Assert.False(File.Exists(Path.Combine(_dir, SettingsStore.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"a\":\"text\"}}")]
    [InlineData("")]
    public void A_corrupt_file_is_moved_aside_logged_and_never_overwritten(string content)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, SettingsStore.FileName);
        File.WriteAllText(path, content);
        var log = new Log();

        var store = new SettingsStore(_dir, log);
        Assert.Equal(0, store.GetInt("a"));
        Assert.True(log.Contains("corrupt", LogLevel.Error));
        var aside = Directory.GetFiles(_dir, SettingsStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        store.SetInt("a", 5);
        store.Flush();
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Equal(5, new SettingsStore(_dir, new Log()).GetInt("a"));
    }

    [Fact]
    public void A_write_killed_before_the_rename_leaves_the_previous_file_whole()
    {
        var a = new SettingsStore(_dir, new Log());
        a.SetInt("CURRENT_PLAYER_LEVEL", 4);
        a.Flush();
        // What a kill mid-write leaves behind: a half-written temp file next to the real one.
        File.WriteAllText(Path.Combine(_dir, SettingsStore.FileName + ".tmp"), "{\"ints\":{\"CURRENT_PLAY");

        var log = new Log();
        var b = new SettingsStore(_dir, log);
        Assert.Equal(4, b.GetInt("CURRENT_PLAYER_LEVEL"));
        Assert.Equal(0, log.ErrorCount);
        b.SetInt("CURRENT_PLAYER_LEVEL", 5);
        b.Flush();
        Assert.Equal(5, new SettingsStore(_dir, new Log()).GetInt("CURRENT_PLAYER_LEVEL"));
    }

    [Fact]
    public void Setting_a_key_as_int_replaces_a_text_of_the_same_key()
    {
        var s = new SettingsStore(null, new Log());
        s.SetString("k", "t");
        s.SetInt("k", 3);
        Assert.Equal(3, s.GetInt("k"));
        Assert.Equal("", s.GetString("k"));
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
    }
}
