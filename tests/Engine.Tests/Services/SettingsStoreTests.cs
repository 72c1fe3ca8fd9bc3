/*
 * Saves and reloads settings in a temporary folder and checks what survives ordinary saves,
 * damaged files, interrupted writes and denied access. Reloading is done with a second store on
 * the same folder, so values come from disk and not from the first store's memory. The failure
 * tests also read the file directly, because the rule they guard is that a player's existing data
 * is kept: either moved aside, stored under a twin key, or left in place with saving turned off.
 */
using System.Runtime.Versioning;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Services;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The first test flushes into a folder that does not exist yet, so
    /// the store has to create it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cr-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each test; the check is needed because a test that stays in memory
    /// creates no folder.
    /// </summary>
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
        // This change comes after the flush, so the second store must still read 120.
        a.SetInt("moneyAmount", 999);

        var b = new SettingsStore(_dir, new Log());
        Assert.Equal(120, b.GetInt("moneyAmount"));
        Assert.Equal("[{\"x\":1}]", b.GetString("UNLOCKED_CHARS"));
        Assert.Equal(7, b.GetInt("missing", 7));
        Assert.False(File.Exists(Path.Combine(_dir, SettingsStore.FileName + ".tmp")));
    }

    [Fact]
    public void A_later_shorter_save_replaces_the_whole_file()
    {
        // Saves share one buffer and writer: the second, shorter one must leave nothing of the first.
        var a = new SettingsStore(_dir, new Log());
        a.SetString("UNLOCKED_CHARS", new string('x', 500));
        a.SetInt("keys", 2);
        a.Flush();
        a.DeleteKey("UNLOCKED_CHARS");
        a.SetInt("keys", 3);
        a.Flush();

        var text = File.ReadAllText(Path.Combine(_dir, SettingsStore.FileName));
        // The exact text pins the layout, including an empty section that is still written. Line
        // endings are normalised so the comparison holds on each platform.
        Assert.Equal("{\n  \"ints\": {\n    \"keys\": 3\n  },\n  \"texts\": {}\n}", text.ReplaceLineEndings("\n"));
        var b = new SettingsStore(_dir, new Log());
        Assert.Equal(3, b.GetInt("keys"));
        Assert.False(b.HasKey("UNLOCKED_CHARS"));
    }

    /// <summary>
    /// The cases are broken syntax, a root that is not an object, a section that is not an object,
    /// and an empty file. Each one condemns the file as a whole, unlike a single bad value.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":[1]}")]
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
        // The end of the name varies, so the moved file is found by pattern.
        var aside = Directory.GetFiles(_dir, SettingsStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        store.SetInt("a", 5);
        store.Flush();
        // Saving again must write a new settings file and leave the moved one as it was.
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
        // A leftover temp file is not an error, and the flush below must succeed with it still in
        // place.
        Assert.Equal(0, log.ErrorCount);
        b.SetInt("CURRENT_PLAYER_LEVEL", 5);
        b.Flush();
        Assert.Equal(5, new SettingsStore(_dir, new Log()).GetInt("CURRENT_PLAYER_LEVEL"));
    }

    [Fact]
    public void Setting_a_key_as_int_replaces_a_text_of_the_same_key()
    {
        // With a null folder the store works in memory, which is enough here.
        var s = new SettingsStore(null, new Log());
        s.SetString("k", "t");
        s.SetInt("k", 3);
        Assert.Equal(3, s.GetInt("k"));
        // A key holds either an int or a text, so after SetInt the text lookup falls back to the
        // empty default.
        Assert.Equal("", s.GetString("k"));
        s.DeleteKey("k");
        Assert.False(s.HasKey("k"));
    }

    [Fact]
    public void One_key_of_the_wrong_type_costs_only_that_key_and_is_kept_aside_under_its_twin()
    {
        // Four values are bad: a text among the ints, a number beyond the int range, a fraction,
        // and a number among the texts. Their two healthy neighbours must still load.
        Write("{\"ints\":{\"a\":\"text\",\"CURRENT_PLAYER_LEVEL\":7,\"big\":99999999999,\"half\":2.5},\"texts\":{\"t\":5,\"ok\":\"yes\"}}");
        var log = new Log();

        var store = new SettingsStore(_dir, log);

        Assert.Equal(7, store.GetInt("CURRENT_PLAYER_LEVEL"));
        Assert.Equal("yes", store.GetString("ok"));
        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal("", store.GetString("t"));
        // The twin holds the value as it was written in the JSON, so a string keeps its quotes.
        Assert.Equal("\"text\"", store.GetString("a_CORRUPT"));
        Assert.Equal("99999999999", store.GetString("big_CORRUPT"));
        Assert.Equal("2.5", store.GetString("half_CORRUPT"));
        Assert.Equal("5", store.GetString("t_CORRUPT"));
        // One error is logged for each bad value, and the file itself stays where it is.
        Assert.Equal(4, log.ErrorCount);
        Assert.True(log.Contains("'big'", LogLevel.Error));
        Assert.Empty(Directory.GetFiles(_dir, SettingsStore.FileName + ".corrupt-*"));
        // The twins are saved with the rest, so nothing the player had is lost.
        store.Flush();
        Assert.Equal("99999999999", new SettingsStore(_dir, new Log()).GetString("big_CORRUPT"));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_reads_as_it_is()
    {
        Directory.CreateDirectory(_dir);
        // Raw bytes put the mark in front explicitly; it must not make the file count as corrupt.
        File.WriteAllBytes(PathOf(), [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes("{\"ints\":{\"moneyAmount\":250}}")]);
        var log = new Log();

        Assert.Equal(250, new SettingsStore(_dir, log).GetInt("moneyAmount"));
        Assert.Equal(0, log.ErrorCount);
    }

    /// <summary>
    /// Stands in for a disk that refuses access, so these paths can be tested on any system and as
    /// any user. Move throws in both cases; the flag only picks the exception type, so the store
    /// has to cope with both.
    /// </summary>
    private sealed class LockedDisk(bool read, bool move) : SettingsFiles
    {
        public override byte[] Read(string path) => read ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.Read(path);

        public override void Move(string from, string to) => throw (move ? new UnauthorizedAccessException("Access denied.") : new IOException("Read-only file system"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"moneyAmount\":250}}", true)] // a file the user may not read
    [InlineData("{ corrupt", false)] // a corrupt file in a folder that cannot change
    public void A_file_that_can_be_neither_read_nor_moved_aside_is_left_untouched_and_said_once_not_to_save(string content, bool unreadable)
    {
        Write(content);
        var log = new Log();

        var store = new SettingsStore(_dir, log, new LockedDisk(read: unreadable, move: unreadable));
        store.SetInt("moneyAmount", 999);
        store.Flush();

        // The failed load logs the one error; the flush that follows adds no second one.
        Assert.Equal(1, log.ErrorCount);
        Assert.True(log.Contains("progress will not be saved", LogLevel.Error));
        Assert.Equal(content, File.ReadAllText(PathOf()));
        // Neither a temp file nor a moved copy may appear beside the original.
        Assert.Equal(new[] { PathOf() }, Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_and_never_replaced()
    {
        // Creating a folder inside also makes a folder at the settings file's own path, so that
        // path cannot be read as a file.
        Directory.CreateDirectory(Path.Combine(PathOf(), "inside"));
        var log = new Log();

        var store = new SettingsStore(_dir, log);
        store.SetInt("moneyAmount", 1);
        store.Flush();

        Assert.True(log.Contains("progress will not be saved", LogLevel.Error));
        Assert.True(Directory.Exists(Path.Combine(PathOf(), "inside")));
    }

    [FactUnlessRoot]
    [UnsupportedOSPlatform("windows")]
    public void A_settings_file_the_user_may_not_read_starts_the_game_and_stays_untouched()
    {
        Write("{\"ints\":{\"moneyAmount\":250}}");
        // With no permission bits the read fails, and neither the constructor nor Flush may throw
        // because of it.
        File.SetUnixFileMode(PathOf(), UnixFileMode.None);
        var log = new Log();

        var store = new SettingsStore(_dir, log);
        store.Flush();

        // Read access has to come back before the test can check the content.
        File.SetUnixFileMode(PathOf(), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.True(log.Contains("progress will not be saved", LogLevel.Error));
        Assert.Equal("{\"ints\":{\"moneyAmount\":250}}", File.ReadAllText(PathOf()));
    }

    [FactUnlessRoot]
    [UnsupportedOSPlatform("windows")]
    public void A_corrupt_file_in_a_read_only_folder_starts_the_game_and_stays_untouched()
    {
        Write("{ corrupt");
        // Without write permission on the folder the file can still be read, but not renamed.
        File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var log = new Log();
        try
        {
            var store = new SettingsStore(_dir, log);
            store.Flush();
        }
        finally
        {
            // Restored even when the store throws, since Dispose could not delete the file from a
            // read-only folder.
            File.SetUnixFileMode(_dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.True(log.Contains("progress will not be saved", LogLevel.Error));
        Assert.Equal("{ corrupt", File.ReadAllText(PathOf()));
    }

    private string PathOf() => Path.Combine(_dir, SettingsStore.FileName);

    private void Write(string content)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(PathOf(), content);
    }
}
