/*
 * Holds all values in memory as strings, read once from a JSON file on construction. Setters and
 * Delete only touch the dictionary and note whether anything changed; Save does the writing, and
 * nothing when there is no change. Failed reads and writes are logged rather than thrown, so the
 * game goes on with what is in memory.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Engine;

/// <summary>A small key-value store. It is written on <see cref="Save"/>, on pause and on quit.</summary>
public sealed partial class Preferences
{
    private const string FileName = "preferences.json";
    private const string TempFileName = FileName + ".tmp";

    private readonly IDataFolder _files;
    private readonly Dictionary<string, string?> _values = [];
    private bool _isChanged;

    internal Preferences(IDataFolder files)
    {
        _files = files;
        try
        {
            // A file that holds a bare JSON null gives an empty store, as does one that cannot be
            // read or parsed.
            if (files.Exists(FileName)) _values = JsonSerializer.Deserialize(files.Read(FileName), Json.Default.Values) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] Could not read {FileName}: {error.Message}");
        }
    }

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no whole number, such as "1.5", both give the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        // The old value must be compared before it is overwritten, and an earlier unsaved change
        // stays noted even if this call changes nothing.
        _isChanged |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => _isChanged |= _values.Remove(key);

    public void Save()
    {
        if (!_isChanged) return;
        try
        {
            // The full text goes to a second file first, so a write that breaks off leaves the
            // previous preferences whole.
            _files.Write(TempFileName, JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.Values), durable: true);
            _files.Move(TempFileName, FileName);
            // Reached only when both calls succeeded; after a failure the flag stays up and the
            // next Save tries again.
            _isChanged = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] Could not write {FileName}: {error.Message}");
        }
    }

    [JsonSerializable(typeof(Dictionary<string, string?>), TypeInfoPropertyName = "Values")]
    private sealed partial class Json : JsonSerializerContext;
}
