/*
 * Reads the JSON run report back to check that registered managers add their own sections, that
 * logged warnings are listed, and that odd numbers do not spoil the output.
 */
using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Tests.Hosting;

[Collection("World")]
public sealed class RunSummaryTests
{
    /// <summary>
    /// Being a registered singleton is enough to be found by the report. ReportName becomes the
    /// key, and WriteReport writes into an object already opened for it.
    /// </summary>
    private sealed class Reporter : Singleton<Reporter>, IRunReportSection
    {
        public string ReportName => "probe";
        public void WriteReport(Utf8JsonWriter w) => w.WriteNumber("value", 7);
    }

    private static JsonElement Summary(GameHost host) => RunReport.Of(host);

    [Fact]
    public void Registered_managers_write_their_own_sections_and_warnings_are_listed()
    {
        var host = new GameHost(new GameOptions());
        host.World.CreateObject("probe").AddComponent<Reporter>();
        host.Services.Log.Warning("something odd");
        host.Step();

        var root = Summary(host);

        Assert.Equal(7, root.GetProperty("probe").GetProperty("value").GetInt32());
        // Warnings share the "errors" list with errors.
        Assert.Contains(root.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains("something odd"));
    }

    [Fact]
    public void A_run_whose_numbers_are_not_finite_still_reports_every_key()
    {
        var host = Track.TrackHost.Start();
        var run = host.Get<LevelManager>().CurrentLevelData!;
        // Utf8JsonWriter throws on NaN and infinity, so such values must be turned into null
        // before they are written.
        run.CurrentPower = float.NaN;
        run.CurrentRage = float.PositiveInfinity;

        var section = Summary(host).GetProperty("run");

        Assert.Equal(JsonValueKind.Null, section.GetProperty("power").ValueKind);
        Assert.Equal(JsonValueKind.Null, section.GetProperty("rage").ValueKind);
        Assert.Equal(JsonValueKind.Number, section.GetProperty("distance").ValueKind);
    }
}
