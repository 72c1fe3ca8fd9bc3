/*
 * Keeps one record for each level that finishes loading and writes the records to the run report.
 * LevelLoaded opens an entry, RunFailed or a Finished state gives it a result, falling mutagen
 * amounts add to its cost, and GeneratorRefresh closes it. The newest entry is held both in the
 * queue and as the current one, so event handlers change the very object the report lists. Between
 * a refresh and the next load the current entry is closed, and endings or payments raised then are
 * ignored.
 */
using System.Text.Json;
using ChimeraRun.Engine.Events;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// The levels started in this run, newest last, kept to the last <see cref="MaxEntries"/>: how each
/// ended, what stood on its track and what it did to the wallet. The run report lists it as "history".
/// </summary>
public sealed class LevelHistory : Singleton<LevelHistory>, IRunReportSection
{
    /// <summary>
    /// Set in Start and used by Open and Snapshot, so no level may load before Start has run.
    /// </summary>
    private PlayerManager _players = null!;
    private LevelManager _levels = null!;

    public const int MaxEntries = 500;

    private readonly Queue<LevelHistoryEntry> _entries = new();
    /// <summary>
    /// Handlers are kept in fields so that OnDisable passes the same delegate instances that
    /// OnEnable subscribed.
    /// </summary>
    private readonly GameEventHandler<LevelLoaded> _onLoaded;
    private readonly GameEventHandler<GeneratorRefresh> _onRefresh;
    private readonly GameEventHandler<RunFailed> _onFailed;
    private readonly GameEventHandler<LevelStateChanged> _onState;
    private readonly GameEventHandler<MutagensAmountChanged> _onMutagens;
    private LevelHistoryEntry? _current;

    protected override void Start()
    {
        base.Start();
        _players = Require<PlayerManager>();
        _levels = Require<LevelManager>();
    }

    public LevelHistory()
    {
        _onLoaded = (in LevelLoaded _) => Open();
        _onRefresh = (in GeneratorRefresh _) => Close();
        _onFailed = (in RunFailed e) => End("Failed", e.Reason);
        _onState = (in LevelStateChanged e) => { if (e.State == LevelDataState.Finished) End("Complete", FailState.None); };
        // Adds up only the drops: 10 to 7 adds 3, and 7 to 9 adds nothing. Payments after the
        // level's ending still count until the entry closes.
        _onMutagens = (in MutagensAmountChanged m) => { if (_current is { Closed: false } e && m.NewValue < m.OldValue) e.MutagensPaid += m.OldValue - m.NewValue; };
    }

    public IReadOnlyCollection<LevelHistoryEntry> Entries => _entries;

    public string ReportName => "history";

    public bool IsList => true;

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onLoaded);
        World.Events.Subscribe(_onRefresh);
        World.Events.Subscribe(_onFailed);
        World.Events.Subscribe(_onState);
        World.Events.Subscribe(_onMutagens);
    }

    protected override void OnDisable()
    {
        World.Events.Unsubscribe(_onLoaded);
        World.Events.Unsubscribe(_onRefresh);
        World.Events.Unsubscribe(_onFailed);
        World.Events.Unsubscribe(_onState);
        World.Events.Unsubscribe(_onMutagens);
    }

    /// <summary>
    /// Level, world and money are read at load time, so a later change of the player's level leaves
    /// the entry as it was. World counts from zero.
    /// </summary>
    private void Open()
    {
        Close();
        var data = _levels.CurrentLevelData;
        _current = new LevelHistoryEntry
        {
            Level = _players.PlayerLevel,
            World = _levels.GetCurrentWorld(false),
            LevelType = data?.LevelType ?? LevelType.None,
            FinishType = data?.FinishType ?? SequenceName.None,
            MoneyBefore = _players.Money,
        };
        // With 500 entries held, the next one pushes out the oldest; the current entry is the
        // newest and stays.
        _entries.Enqueue(_current);
        while (_entries.Count > MaxEntries) _entries.Dequeue();
    }

    /// <summary>The first ending of a level stands: a finished level's monster never dies after it.</summary>
    private void End(string result, FailState reason)
    {
        // "Quit" doubles as the mark of a level without an ending, so it must match the default in
        // LevelHistoryEntry.
        if (_current is not { Closed: false, Result: "Quit" } e) return;
        e.Result = result;
        e.FailState = reason;
    }

    /// <summary>The level is being replaced: what stood on its track and the wallet after its screens are final.</summary>
    private void Close()
    {
        if (_current is not { Closed: false } e) return;
        Snapshot(e);
        e.Closed = true;
    }

    private void Snapshot(LevelHistoryEntry e)
    {
        // Must run before the level manager clears its counts for the next build; GeneratorRefresh
        // is raised ahead of that.
        Copy(_levels.CreatedObjects, e);
        e.MoneyAfter = _players.Money;
    }

    /// <summary>Only the obstacle kinds count here; pieces segments name directly are listed in the track's own counts.</summary>
    private static void Copy(TrackObjectCounts created, LevelHistoryEntry e)
    {
        // An open entry can be copied several times, so old counts are dropped first.
        e.Obstacles.Clear();
        // TryParse also accepts numeric text, which IsDefined rejects when no kind has that
        // number.
        foreach (var (name, count) in created.Obstacles)
            if (Enum.TryParse<ObstacleType>(name, out var type) && Enum.IsDefined(type) && type != ObstacleType.None) e.Obstacles[name] = count;
        e.Pickups.Clear();
        foreach (var (name, count) in created.Pickups) e.Pickups[name] = count;
    }

    public void WriteReport(Utf8JsonWriter w)
    {
        // Refreshes the running level's figures without closing it, so later reports and the final
        // close overwrite them.
        if (_current is { Closed: false } open) Snapshot(open);
        // Writes bare objects, oldest first, so the writer must already be inside an array.
        foreach (var e in _entries)
        {
            w.WriteStartObject();
            w.WriteNumber("level", e.Level);
            w.WriteNumber("world", e.World);
            w.WriteString("levelType", e.LevelType.ToString());
            w.WriteString("finishType", e.FinishType.ToString());
            w.WriteString("result", e.Result);
            w.WriteString("failState", e.FailState.ToString());
            TrackReport.Counts(w, "obstacles", e.Obstacles);
            TrackReport.Counts(w, "pickups", e.Pickups);
            w.WriteNumber("moneyBefore", e.MoneyBefore);
            w.WriteNumber("moneyAfter", e.MoneyAfter);
            w.WriteNumber("mutagensPaid", e.MutagensPaid);
            w.WriteEndObject();
        }
    }
}
