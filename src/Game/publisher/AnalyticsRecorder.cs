using System.Text;
using System.Text.Json;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// Stands in for the kit's analytics transport: every call becomes one JSON object per line
/// in analytics.jsonl of the data folder, and the most recent are kept in memory so tests can read them.
/// </summary>
internal sealed class AnalyticsRecorder
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Calls kept in memory: the file has them all; a long session must not grow by each.</summary>
    public const int Keep = 4096;

    private readonly List<AnalyticsEvent> _events = new();
    private readonly Log _log;
    private readonly Func<long> _frame;
    private string? _path;

    public AnalyticsRecorder(string? dataDir, Log log, Func<long> frame)
    {
        _log = log;
        _frame = frame;
        if (dataDir != null) _path = Path.Combine(dataDir, FileName);
    }

    public IReadOnlyList<AnalyticsEvent> Events => _events;
    public string? FilePath => _path;

    public void Record(string name, params AnalyticsArg[] args)
    {
        var frame = _frame();
        var line = Encode(name, frame, args);
        if (_events.Count >= Keep) _events.RemoveAt(0);
        _events.Add(new AnalyticsEvent(name, frame, line));
        Append(line);
    }

    private static string Encode(string name, long frame, AnalyticsArg[] args)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteStartObject("args");
            foreach (var a in args)
            {
                w.WritePropertyName(a.Key);
                WriteValue(w, a.Value);
            }
            w.WriteEndObject();
            w.WriteNumber("frame", frame);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case long l: w.WriteNumberValue(l); break;
            case float f: w.WriteNumberValue(float.IsFinite(f) ? f : 0f); break;
            case Enum e: w.WriteNumberValue(Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case IReadOnlyDictionary<string, string> map:
                w.WriteStartObject();
                foreach (var kv in map) w.WriteString(kv.Key, kv.Value);
                w.WriteEndObject();
                break;
            default: w.WriteStringValue(value.ToString()); break;
        }
    }

    private void Append(string line)
    {
        if (_path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never cost the game: say so once and keep recording in memory.
            _log.Error($"Analytics could not be written to {_path}: {e.Message}; recording in memory only.");
            _path = null;
        }
    }
}
