/*
 * Serves tuning values as text by key, and parses them at each read. ReadCache fills the
 * dictionary from the JSON kept in preferences, so values from an earlier session can be used
 * before a refresh succeeds. The typed getters return the caller's default when a key is missing
 * or its text does not parse, so a bad value cannot stop a reader.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Core;

public sealed record ConfigEntryDto(string? Key, string? Type, string? Value);

/// <summary>Tuning values as the backend last gave them. Every reader brings its own default.</summary>
public static partial class RemoteConfig
{
    private const string PrefKey = "remote_config_cache_v1";

    private static readonly AppLocal<Dictionary<string, string>> Values = new(ReadCache);

    /// <summary>
    /// A missing key gives null, which does not parse. "1.5" does not parse as an integer either,
    /// so it yields the default and is not rounded.
    /// </summary>
    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(Values.Value.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// NaN and the infinities can parse as floats, so they are turned away separately.
    /// </summary>
    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(Values.Value.GetValueOrDefault(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : defaultValue;

    private static Dictionary<string, string> ReadCache()
    {
        var values = new Dictionary<string, string>();
        try
        {
            // With nothing saved, "{}" has no values and the result is empty.
            foreach (var entry in JsonSerializer.Deserialize(App.Current.Preferences.GetString(PrefKey, "{}"), CacheJson.Default.Cache)?.Values ?? [])
            {
                // Entries without a key are skipped, a repeated key keeps its last value, and a
                // null value becomes empty text.
                if (entry is { Key.Length: > 0 }) values[entry.Key] = entry.Value ?? "";
            }
        }
        catch (JsonException)
        {
            // A damaged cache is as good as none.
        }

        return values;
    }

    private sealed record Cache(ConfigEntryDto?[]? Values);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Cache))]
    private sealed partial class CacheJson : JsonSerializerContext;
}
