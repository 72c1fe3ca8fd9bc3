using System.Text.Json;
using System.Text.Json.Serialization;

namespace ChimeraRun.Engine.Services;

/// <summary>
/// The JSON codec with the game's conventions: record fields are the keys, enumerations
/// read as numbers or names and are written as numbers (stored data depends on the numbers).
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        IncludeFields = true,
    };

    /// <summary>Parses <paramref name="text"/>; throws <see cref="JsonException"/> when it is not valid for <typeparamref name="T"/>.</summary>
    public static T Parse<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, ReadOptions) ?? throw new JsonException("null where a value was expected");

    public static bool TryParse<T>(string? text, out T value, out string error)
    {
        value = default!;
        error = "";
        if (string.IsNullOrWhiteSpace(text)) { error = "empty text"; return false; }
        try
        {
            value = Parse<T>(text);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, WriteOptions);
}
