using System.Text.Json;

namespace Tidefin.Engine;

/// <summary>JSON of plain records: public fields, in declaration order, compact.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; null for the JSON literal null. Throws <see cref="JsonException"/> for text that is not such a record.</summary>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
