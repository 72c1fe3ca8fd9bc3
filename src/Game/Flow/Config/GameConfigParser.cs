using System.Globalization;
using System.Reflection;
using System.Text.Json;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Flow.Config;

/// <summary>
/// Builds the configuration record from the remote JSON, once: the only place its values are
/// set. Each key is read on its own, so one bad value costs only its own field (logged with the
/// field's name) and never the rest of the record; remote data must never stop the game.
/// </summary>
public static class GameConfigParser
{
    private static readonly Dictionary<string, PropertyInfo> Fields = FindFields();

    /// <summary>The record for <paramref name="json"/>; defaults for what is absent or unusable.</summary>
    public static VaroKitGameConfig Parse(string? json, Log log)
    {
        var config = Read(json, log);
        config.ParseLists(log);
        return config;
    }

    private static VaroKitGameConfig Read(string? json, Log log)
    {
        var config = new VaroKitGameConfig();
        if (string.IsNullOrWhiteSpace(json)) return config;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error("Game config is not a JSON object; using the built-in defaults.");
                return config;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
                if (Fields.TryGetValue(property.Name, out var field)) Apply(config, field, property.Value, log);
        }
        catch (JsonException e)
        {
            log.Error($"Game config is not valid JSON ({e.Message}); using the built-in defaults.");
            return new VaroKitGameConfig();
        }
        if (config.levelsPerWorld <= 0)
        {
            log.Error($"Game config field 'levelsPerWorld' is {config.levelsPerWorld}; using {VaroKitGameConfig.DefaultLevelsPerWorld}.");
            Fields["levelsPerWorld"].SetValue(config, VaroKitGameConfig.DefaultLevelsPerWorld);
        }
        GameConfigRanges.Clamp(config, log);
        return config;
    }

    private static void Apply(VaroKitGameConfig config, PropertyInfo field, JsonElement value, Log log)
    {
        if (TryRead(field.PropertyType, value, out var read)) field.SetValue(config, read);
        else log.Error($"Game config field '{field.Name}' has an unusable value {value.GetRawText()}; keeping its default.");
    }

    private static bool TryRead(Type type, JsonElement value, out object? read)
    {
        read = null;
        if (type == typeof(string))
        {
            // Hand-written config files may carry a list or object inline instead of as text.
            read = value.ValueKind switch
            {
                JsonValueKind.String => value.GetString(),
                JsonValueKind.Null => null,
                _ => value.GetRawText(),
            };
            return true;
        }
        if (type == typeof(int))
        {
            if (!TryNumber(value, out var d) || d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
            read = (int)d;
            return true;
        }
        if (type == typeof(float))
        {
            // Checked after narrowing: a double as large as 3.5e38 is finite but no float is.
            if (!TryNumber(value, out var d) || !float.IsFinite((float)d)) return false;
            read = (float)d;
            return true;
        }
        return false;
    }

    private static bool TryNumber(JsonElement value, out double number)
    {
        number = 0;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return value.TryGetDouble(out number);
            case JsonValueKind.String:
                return double.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number);
            case JsonValueKind.True:
                number = 1;
                return true;
            case JsonValueKind.False:
                return true;
            default:
                return false;
        }
    }

    private static Dictionary<string, PropertyInfo> FindFields()
    {
        var map = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (var f in typeof(VaroKitGameConfig).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (f.CanWrite) map[f.Name] = f; // the keys; the parsed lists are none
        return map;
    }
}
