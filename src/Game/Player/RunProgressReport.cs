using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Player;

/// <summary>The run's part of the run report: run state, power and rage gauges, distance run and the segment the monster is on.</summary>
public sealed class RunProgressReport : Singleton<RunProgressReport>, IRunReportSection
{
    // The controller is built before this report; the pause and the level manager are resolved in Start, and a
    // report asked for on the first frames comes before it.
    private PlayerController _player = null!;
    private PauseManager? _pause;
    private LevelManager? _levels;

    public string ReportName => "run";

    protected override void OnAwake() => _player = Require<PlayerController>();

    protected override void Start()
    {
        base.Start();
        _pause = Require<PauseManager>();
        _levels = Require<LevelManager>();
    }

    public void WriteReport(Utf8JsonWriter w)
    {
        var run = _levels?.CurrentLevelData;
        var runner = _player.CurrentCharacter?.worldRunner;
        w.WriteString("state", (run?.LevelState ?? LevelDataState.None).ToString());
        w.WriteFiniteNumber("power", run?.CurrentPower ?? 0f);
        w.WriteFiniteNumber("rage", run?.CurrentRage ?? 0f);
        w.WriteFiniteNumber("distance", runner?.Distance ?? 0f);
        w.WriteNumber("segment", runner?.Segment?.Index ?? -1);
        w.WriteString("segmentName", runner?.Segment?.TemplateName ?? "");
        w.WriteNumber("moneyLooted", run?.MoneyLooted ?? 0);
        w.WriteNumber("mutagensLooted", run?.MutagensLooted ?? 0);
        w.WriteNumber("kills", run?.EnemyKills ?? 0);
        w.WriteNumber("rightParts", run?.RightPartsCollected ?? 0);
        w.WriteBoolean("paused", _pause?.IsPaused ?? false);
    }
}
