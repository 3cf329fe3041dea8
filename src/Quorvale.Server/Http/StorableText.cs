using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Server;

/// <summary>Refuses, in every JSON body, the two texts that the endpoints could not store: null, and one holding the character zero.</summary>
internal sealed class StorableText : JsonConverter<string>
{
    public override bool HandleNull => true;

    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString() is { } text && !text.Contains('\0') ? text : throw new JsonException();

    public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) => writer.WriteStringValue(value ?? "");
}
