/*
 * Serves tuning values by key from a dictionary that starts out with the answer cached in the
 * preferences. RefreshAsync fetches a new list, swaps the dictionary, stores the list for later
 * runs and then raises OnChanged. The typed getters parse the text on each call and return the
 * caller's default when the key is missing or its text does not fit.
 */
using System.Globalization;
using System.Text.Json;
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Core;

/// <summary>Tuning values as the backend last gave them, in this run or an earlier one. Every reader brings its own default.</summary>
public static class RemoteConfig
{
    private const string PrefKey = "remote_config_cache_v1";

    private static readonly AppLocal<Signal> Changed = new(() => new());
    private static readonly AppLocal<Dictionary<string, string>> Values =
        new(() => ByKey(Backend.ParseOrNull(App.Current.Preferences.GetString(PrefKey), OnlineJson.Default.Cache)?.Values ?? []));

    public static Signal OnChanged => Changed.Value;

    public static int GetInt(string key, int defaultValue) =>
        int.TryParse(Find(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// "NaN" and "1e99" parse without an error, but as no finite number, so they give the default
    /// too.
    /// </summary>
    public static float GetFloat(string key, float defaultValue) =>
        float.TryParse(Find(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : defaultValue;

    public static bool GetBool(string key, bool defaultValue) => Find(key)?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => defaultValue,
    };

    /// <summary>
    /// An empty value is still a value: it is returned as "", not replaced by the default.
    /// </summary>
    public static string GetString(string key, string defaultValue) => Find(key) ?? defaultValue;

    /// <summary>Replaces all values with the backend's, and tells whether it gave any answer.</summary>
    public static async Task<bool> RefreshAsync()
    {
        // A failed fetch leaves the values and the cache untouched.
        if (await GetConfigAsync() is not { } entries) return false;
        Values.Value = ByKey(entries);
        App.Current.Preferences.SetString(PrefKey, JsonSerializer.Serialize(new Cache(entries), OnlineJson.Default.Cache));
        App.Current.Preferences.Save();
        // Comes last, so that listeners already read the new values.
        OnChanged.Raise();
        return true;
    }

    private static string? Find(string key) => Values.Value.GetValueOrDefault(key);

    private static Dictionary<string, string> ByKey(ConfigEntryDto?[] entries)
    {
        var values = new Dictionary<string, string>();
        foreach (var entry in entries)
        {
            // Null entries and those without a key are skipped; of two with the same key, the
            // later one wins.
            if (entry is { Key: not "" }) values[entry.Key] = entry.Value;
        }

        return values;
    }

    internal sealed record Cache(ConfigEntryDto?[]? Values = null);
}
