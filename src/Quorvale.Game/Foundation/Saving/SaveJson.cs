using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Core.Data;

/// <summary>The save as text: one compact JSON object.</summary>
public static partial class SaveJson
{
    public static string Serialize(GameData data) => JsonSerializer.Serialize(data, GameDataJson.Default.GameData);

    /// <exception cref="JsonException">The text is not a save.</exception>
    public static GameData Parse(string text) =>
        JsonSerializer.Deserialize(text, GameDataJson.Default.GameData) ?? throw new JsonException("The save is not a JSON object.");

    // A number too large for a float is read as infinity, which must not make every later save fail.
    [JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(GameData))]
    private sealed partial class GameDataJson : JsonSerializerContext;
}
