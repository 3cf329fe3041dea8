/*
 * Builds the game's settings from the JSON file beside the program and an optional overlay, merged
 * as JSON trees before being deserialized once. Read, parse and conversion errors become a
 * CannotStartException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Quorvale.Core;

namespace Quorvale.Desktop;

public static partial class SettingsFile
{
    /// <summary>The shipped settings, with another file laid over them: objects merge, and anything else replaces.</summary>
    public static GameSettings Load(string? overlayPath = null)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "settings.json");
        try
        {
            var settings = Read(path);
            // Reassigning the path makes the error message name the overlay once its reading has
            // begun.
            if (overlayPath is not null) Merge(settings, Read(path = overlayPath));
            return settings.Deserialize(Json.Default.GameSettings)!;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            throw new CannotStartException($"Cannot read the settings in {path}: {error.Message}");
        }
    }

    private static JsonObject Read(string path) =>
        JsonNode.Parse(File.ReadAllText(path), new JsonNodeOptions { PropertyNameCaseInsensitive = true }) as JsonObject
        ?? throw new JsonException("They are not a JSON object.");

    private static void Merge(JsonObject into, JsonObject overlay)
    {
        foreach (var (key, value) in overlay)
        {
            // Laying {"a": {"y": 3}} over {"a": {"x": 1, "y": 2}} recurses into a, keeps x at 1
            // and sets y to 3. Arrays and nulls replace what was there. The clone is needed
            // because a node can have only one parent.
            if (into[key] is JsonObject section && value is JsonObject changes) Merge(section, changes);
            else into[key] = value?.DeepClone();
        }
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(GameSettings))]
    private sealed partial class Json : JsonSerializerContext;
}
