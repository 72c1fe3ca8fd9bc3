using System.Text.Json;

namespace ChimeraRun.Engine.Services;

/// <summary>
/// Persisted integers and texts. Writes go to memory; <see cref="Flush"/> writes settings.json
/// atomically (temp file, fsync, rename) so a crash mid-write leaves the old file whole.
/// A file that does not parse is moved aside as settings.json.corrupt-&lt;time&gt;, logged,
/// and never overwritten; the game then starts from defaults.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _keepOffFile; // set when the file on disk could not be read or moved aside: never clobber it

    /// <param name="dataDir">Folder of the file, or null for a store that lives in memory only.</param>
    public SettingsStore(string? dataDir, Log log)
    {
        _log = log;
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
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var tmp = _path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                {
                    w.WriteStartObject();
                    w.WriteStartObject("ints");
                    foreach (var kv in _ints) w.WriteNumber(kv.Key, kv.Value);
                    w.WriteEndObject();
                    w.WriteStartObject("texts");
                    foreach (var kv in _texts) w.WriteString(kv.Key, kv.Value);
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings could not be saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(_path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(_path!));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("root is not an object");
            if (root.TryGetProperty("ints", out var ints))
                foreach (var p in ints.EnumerateObject()) _ints[p.Name] = p.Value.GetInt32();
            if (root.TryGetProperty("texts", out var texts))
                foreach (var p in texts.EnumerateObject()) _texts[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            _ints.Clear();
            _texts.Clear();
            var aside = $"{_path}.corrupt-{DateTime.UtcNow:yyyyMMddTHHmmssfff}";
            try
            {
                File.Move(_path!, aside);
                _log.Error($"Settings file was corrupt ({e.Message}); kept aside as {Path.GetFileName(aside)} and started from defaults.");
            }
            catch (IOException io)
            {
                _keepOffFile = true;
                _log.Error($"Settings file was corrupt ({e.Message}) and could not be moved aside: {io.Message}; this run will not save.");
            }
        }
        catch (IOException e)
        {
            _keepOffFile = true;
            _log.Error($"Settings could not be read from {_path}: {e.Message}; this run will not save.");
        }
    }
}
