using System.Buffers;
using System.Text.Json;

namespace ChimeraRun.Engine.Services;

/// <summary>
/// Persisted integers and texts. Writes go to memory; <see cref="Flush"/> writes settings.json
/// atomically (temp file, fsync, rename) so a crash mid-write leaves the old file whole.
/// A file that does not parse is moved aside as settings.json.corrupt-&lt;time&gt;, logged,
/// and never overwritten; the game then starts from defaults. One key of the wrong type costs
/// only that key. A file that can be neither read nor moved aside is left alone and not saved over.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Ending of the text key that keeps a value of the wrong type as it was found.</summary>
    public const string CorruptSuffix = "_CORRUPT";

    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private readonly SettingsFiles _files;
    private bool _keepOffFile; // set when the file on disk could not be read or moved aside: never clobber it

    // Kept for every save: a key picked up mid-run is saved on that frame, and a fresh stream,
    // writer and paths each time were about 4 KB of garbage.
    private readonly ArrayBufferWriter<byte> _json = new();
    private Utf8JsonWriter? _writer;
    private string? _folder;
    private string? _tmp;

    /// <param name="dataDir">Folder of the file, or null for a store that lives in memory only.</param>
    /// <param name="files">How the file is read and moved aside; the disk unless a test says otherwise.</param>
    public SettingsStore(string? dataDir, Log log, SettingsFiles? files = null)
    {
        _log = log;
        _files = files ?? new SettingsFiles();
        if (dataDir == null) return;
        _path = Path.Combine(dataDir, FileName);
        Load();
    }

    public string? FilePath => _path;
    public int FlushCount { get; private set; }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _texts.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => _ints.TryGetValue(key, out var v) ? v : fallback;
    public void SetInt(string key, int value) { _texts.Remove(key); _ints[key] = value; }
    public string GetString(string key, string fallback = "") => _texts.TryGetValue(key, out var v) ? v : fallback;
    public void SetString(string key, string value) { _ints.Remove(key); _texts[key] = value; }
    public void DeleteKey(string key) { _ints.Remove(key); _texts.Remove(key); }

    public void Flush()
    {
        FlushCount++;
        if (_path == null || _keepOffFile) return;
        try
        {
            Directory.CreateDirectory(_folder ??= Path.GetDirectoryName(_path)!);
            _tmp ??= _path + ".tmp";
            _json.ResetWrittenCount();
            var w = _writer ??= new Utf8JsonWriter(_json, new JsonWriterOptions { Indented = true });
            w.Reset(_json);
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var kv in _ints) w.WriteNumber(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteStartObject("texts");
            foreach (var kv in _texts) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
            w.Flush();
            using (var file = File.OpenHandle(_tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, _json.WrittenSpan, 0);
                RandomAccess.FlushToDisk(file);
            }
            File.Move(_tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        // A folder where the file should be is a file the game cannot read, not a fresh start.
        if (Directory.Exists(_path))
        {
            KeepOffFile($"Settings could not be read: {_path} is a folder");
            return;
        }
        if (!File.Exists(_path)) return;
        byte[] bytes;
        try
        {
            bytes = _files.Read(_path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOffFile($"Settings could not be read from {_path} ({e.Message})");
            return;
        }
        try
        {
            ReadKeys(bytes);
        }
        catch (JsonException e)
        {
            _ints.Clear();
            _texts.Clear();
            MoveAside(e.Message);
        }
    }

    /// <summary>Reads every key that can be read; a key of the wrong type is kept aside under its twin and falls back to its default.</summary>
    private void ReadKeys(byte[] bytes)
    {
        var json = bytes.AsMemory();
        // Editors on some systems save UTF-8 with a byte-order mark.
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
        if (Section(root, "ints") is { } ints)
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) _ints[p.Name] = v;
                else KeepAsideKey(p);
            }
        if (Section(root, "texts") is { } texts)
            foreach (var p in texts.EnumerateObject())
            {
                if (p.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null) _texts[p.Name] = p.Value.GetString() ?? "";
                else KeepAsideKey(p);
            }
    }

    private static JsonElement? Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind != JsonValueKind.Object) throw new JsonException($"'{name}' is not an object");
        return section;
    }

    private void KeepAsideKey(JsonProperty p)
    {
        var twin = p.Name + CorruptSuffix;
        _texts[twin] = p.Value.GetRawText();
        _log.Error($"Settings key '{p.Name}' held {p.Value.GetRawText()}, which it cannot use; kept aside as '{twin}' and its default used.");
    }

    private void MoveAside(string why)
    {
        var aside = $"{_path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
        try
        {
            _files.Move(_path!, aside);
            _log.Error($"Settings file was corrupt ({why}); kept aside as {Path.GetFileName(aside)} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepOffFile($"Settings file was corrupt ({why}) and could not be moved aside ({e.Message})");
        }
    }

    /// <summary>The file stays as it is: the run goes on from memory and says once that it will not save.</summary>
    private void KeepOffFile(string what)
    {
        _keepOffFile = true;
        _log.Error($"{what}; the file is left untouched and progress will not be saved in this run.");
    }
}
