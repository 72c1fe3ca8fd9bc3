/*
 * Checks how analytics calls are recorded, both in memory and as JSON lines in analytics.jsonl
 * under the data folder. Each test makes a GameHost, calls the kit through TestKit.Current, then
 * compares the in-memory list with the file. The kit belongs to the current world, so making
 * another host switches to another record, and the World collection keeps parallel tests from
 * doing that midway.
 */
using System.Text.Json;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Tests.Publisher;

[Collection("World")]
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder name and no file
    /// carries over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "chimera-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that record in memory only leave the folder uncreated, and deleting a missing
        // folder would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Every_call_is_one_json_line_with_its_name_arguments_and_frame()
    {
        var host = new GameHost(new GameOptions { DataDir = _dir, KitStartupSeconds = 0 });
        host.Step(3);
        TestKit.Current.trackLevelStarted(4);
        TestKit.Current.trackItem("CatHead", 2, SourceType.Ads, new Dictionary<string, string> { ["ItemType"] = "CharPart" });
        TestKit.Current.trackSoftIncome(30, 100, "LevelComplete");
        // The quotes must be escaped in the file, or the line would not parse back to the same
        // name below.
        TestKit.Current.logAnalyticsEvent("Blend \"quoted\"", "");

        var lines = File.ReadAllLines(Path.Combine(_dir, "analytics.jsonl"));
        Assert.Equal(TestKit.Current.Analytics.Count, lines.Length);
        // The main screen is tracked on its first frame.
        Assert.Equal(["trackApplicationLoaded", "trackScreen", "trackLevelStarted", "trackItem", "trackSoftIncome", "logAnalyticsEvent"],
            Array.ConvertAll(lines, l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!));

        // Index 3 is trackItem: two lines come from the game's own start, then trackLevelStarted.
        var item = JsonDocument.Parse(lines[3]).RootElement;
        // No step has run since the call, so the host still stands on the frame that was recorded.
        Assert.Equal(host.Frame, item.GetProperty("frame").GetInt64());
        var args = item.GetProperty("args");
        Assert.Equal("CatHead", args.GetProperty("item").GetString());
        Assert.Equal(2, args.GetProperty("owned").GetInt32());
        Assert.Equal((int)SourceType.Ads, args.GetProperty("source").GetInt32());
        Assert.Equal("CharPart", args.GetProperty("customData").GetProperty("ItemType").GetString());
        Assert.Equal("Blend \"quoted\"", JsonDocument.Parse(lines[5]).RootElement.GetProperty("args").GetProperty("name").GetString());
    }

    [Fact]
    public void Without_a_data_folder_calls_are_kept_in_memory_only()
    {
        new GameHost(new GameOptions());

        TestKit.Current.trackScreen("Main (MainScreen)");

        Assert.Null(TestKit.Current.Recorder.FilePath);
        // The host was not stepped, so its own main screen call has not happened and only this one
        // counts.
        Assert.Equal(1, TestKit.Current.CountOf("trackScreen"));
        Assert.Contains("\"name\":\"Main (MainScreen)\"", TestKit.Current.Analytics[^1].Line);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_logged_once_and_recording_goes_on()
    {
        Directory.CreateDirectory(_dir);
        // A folder holding the file's name makes opening it for writing fail.
        Directory.CreateDirectory(Path.Combine(_dir, "analytics.jsonl"));
        var host = new GameHost(new GameOptions { DataDir = _dir });

        TestKit.Current.trackLevelStarted(1);
        TestKit.Current.trackLevelFailed(1);

        // Two calls fail to reach the file but leave one log entry, while both stay in memory.
        Assert.Equal(1, host.Services.Log.CountOf("Analytics could not be written"));
        Assert.Equal(2, TestKit.Current.Analytics.Count);
    }

    [Fact]
    public void A_long_session_keeps_only_the_latest_calls_in_memory_and_every_call_in_the_file()
    {
        new GameHost(new GameOptions { DataDir = _dir });
        // Calls already recorded at start also reach the file, so they are added to the expected
        // line count.
        var before = TestKit.Current.Analytics.Count;

        for (var i = 0; i < AnalyticsRecorder.Keep + 10; i++) TestKit.Current.trackLevelStarted(i);

        Assert.Equal(AnalyticsRecorder.Keep, TestKit.Current.Analytics.Count);
        // Levels run from 0 to Keep + 9, so the newest entry must carry Keep + 9; the oldest ones
        // are dropped.
        Assert.Contains($"\"level\":{AnalyticsRecorder.Keep + 9}", TestKit.Current.Analytics[^1].Line);
        Assert.Equal(before + AnalyticsRecorder.Keep + 10, File.ReadAllLines(Path.Combine(_dir, "analytics.jsonl")).Length);
    }

    [Fact]
    public void A_segment_call_in_steady_play_allocates_nothing_and_still_reaches_the_file()
    {
        new GameHost(new GameOptions { DataDir = _dir });
        // Warms up first, so one-time costs such as growing buffers fall outside the measurement.
        for (var i = 0; i < 50; i++) TestKit.Current.trackChunkStarted("Segment", i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) TestKit.Current.trackChunkStarted("Segment", i);
        var perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;

        // Even the smallest heap object takes 24 bytes in a 64-bit process, so one allocation per
        // call would fail; the margin admits a rare one.
        Assert.True(perCall < 16, $"{perCall} bytes a call");
        // The last number is 199, and the frame is 0 because the host was never stepped.
        Assert.EndsWith("\"number\":199},\"frame\":0}", File.ReadAllLines(Path.Combine(_dir, "analytics.jsonl"))[^1]);
    }

    [Fact]
    public void A_new_game_starts_a_fresh_record()
    {
        new GameHost(new GameOptions());
        TestKit.Current.trackChunkStarted("Segment", 1);

        new GameHost(new GameOptions());

        // Current now resolves to the second game's kit, which holds nothing of the first one's
        // call.
        Assert.Empty(TestKit.Current.Analytics);
    }
}
