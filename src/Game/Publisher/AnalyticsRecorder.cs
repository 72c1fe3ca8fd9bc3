using System.Buffers;
using System.Text;
using System.Text.Json;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// Stands in for the kit's analytics transport: every call becomes one JSON object per line
/// in analytics.jsonl of the data folder, and the most recent are kept in memory so tests can read them.
/// Calls come on every track segment, so a call allocates nothing in steady play: the line is
/// encoded into a reused buffer, appended to a file kept open (and flushed to the system at
/// once, so nothing waits in the process), and kept as bytes that become text only when read.
/// </summary>
internal sealed class AnalyticsRecorder : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Calls kept in memory: the file has them all; a long session must not grow by each.</summary>
    public const int Keep = 4096;

    // The open journals of this process by path: a new game on the same data folder takes the file
    // over from the game before it, so two writers never append to one file.
    private static readonly Dictionary<string, AnalyticsRecorder> Writers = new(StringComparer.Ordinal);

    private readonly record struct Entry(string Name, long Frame, int Offset, int Length);

    private readonly List<Entry> _entries = new(1024);
    private readonly List<AnalyticsEvent> _read = new();
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _writer;
    private readonly Log _log;
    private readonly Func<long> _frame;
    private byte[] _journal = new byte[64 * 1024];
    private int _journalLength;
    private FileStream? _file;
    private string? _path;

    public AnalyticsRecorder(string? dataDir, Log log, Func<long> frame)
    {
        _log = log;
        _frame = frame;
        _writer = new Utf8JsonWriter(_line);
        if (dataDir != null) _path = Path.Combine(dataDir, FileName);
    }

    /// <summary>The latest <see cref="Keep"/> calls, oldest first (made into text on the first read after a call).</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            for (var i = _read.Count; i < _entries.Count; i++)
            {
                var e = _entries[i];
                _read.Add(new AnalyticsEvent(e.Name, e.Frame, Encoding.UTF8.GetString(_journal, e.Offset, e.Length)));
            }
            if (_entries.Count > Keep) Forget(_entries.Count - Keep);
            return _read;
        }
    }

    public string? FilePath => _path;

    public void Record(string name, params ReadOnlySpan<AnalyticsArg> args)
    {
        var frame = _frame();
        Encode(name, frame, args);
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        var line = _line.WrittenSpan;
        Journal(name, frame, line[..^1]);
        // Forgetting in halves keeps a call cheap: the bytes move once per Keep calls.
        if (_entries.Count >= 2 * Keep) Forget(_entries.Count - Keep);
        Append(line);
    }

    private void Encode(string name, long frame, ReadOnlySpan<AnalyticsArg> args)
    {
        _line.ResetWrittenCount();
        _writer.Reset(_line);
        _writer.WriteStartObject();
        _writer.WriteString("event", name);
        _writer.WriteStartObject("args");
        foreach (var a in args)
        {
            _writer.WritePropertyName(a.Key);
            if (a.IsNumber) _writer.WriteNumberValue(a.Number);
            else WriteValue(_writer, a.Value);
        }
        _writer.WriteEndObject();
        _writer.WriteNumber("frame", frame);
        _writer.WriteEndObject();
        _writer.Flush();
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

    private void Journal(string name, long frame, ReadOnlySpan<byte> line)
    {
        if (_journalLength + line.Length > _journal.Length)
            Array.Resize(ref _journal, Math.Max(_journal.Length * 2, _journalLength + line.Length));
        line.CopyTo(_journal.AsSpan(_journalLength));
        _entries.Add(new Entry(name, frame, _journalLength, line.Length));
        _journalLength += line.Length;
    }

    /// <summary>Drops the oldest <paramref name="n"/> calls (fewer than are kept) and their bytes.</summary>
    private void Forget(int n)
    {
        var cut = _entries[n].Offset;
        Buffer.BlockCopy(_journal, cut, _journal, 0, _journalLength - cut);
        _journalLength -= cut;
        _entries.RemoveRange(0, n);
        for (var i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { Offset = _entries[i].Offset - cut };
        _read.RemoveRange(0, Math.Min(n, _read.Count));
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        if (_path == null) return;
        try
        {
            if (_file == null)
            {
                TakeOver(_path);
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                _file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            }
            _file.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never cost the game: say so once and keep recording in memory.
            _log.Error($"Analytics could not be written to {_path}: {e.Message}; recording in memory only.");
            _path = null;
            Dispose();
        }
    }

    private void TakeOver(string path)
    {
        lock (Writers)
        {
            if (Writers.TryGetValue(path, out var before) && before != this) before.Dispose();
            Writers[path] = this;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
        lock (Writers)
        {
            foreach (var (path, writer) in Writers)
                if (writer == this) { Writers.Remove(path); break; }
        }
    }
}
