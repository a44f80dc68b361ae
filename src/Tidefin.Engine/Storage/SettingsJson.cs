using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidefin.Engine;

/// <summary>
/// The settings file's form, <c>{"int":{},"float":{},"text":{}}</c>. The reader keeps every entry it can: one of
/// the wrong kind or out of range is dropped alone and named, and only a file that is not such an object at all
/// is unreadable as a whole.
/// </summary>
internal static class SettingsJson
{
    private const string IntegerSection = "int";
    private const string FloatSection = "float";
    private const string TextSection = "text";

    /// <summary>Fills <paramref name="values"/>; returns why the file cannot be read as a whole, or null. Each dropped entry adds a line to <paramref name="dropped"/>.</summary>
    public static string? Read(byte[] bytes, Dictionary<string, object> values, List<string> dropped)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException error)
        {
            return error.Message;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it does not hold a JSON object";
            }

            foreach (var section in document.RootElement.EnumerateObject())
            {
                var kind = section.Name switch
                {
                    IntegerSection => "a whole number from -2147483648 to 2147483647",
                    FloatSection => "a finite single-precision number",
                    TextSection => "a text",
                    _ => null,
                };
                if (kind is null)
                {
                    continue;
                }

                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    dropped.Add($"the section \"{section.Name}\" is not an object; dropped it");
                    continue;
                }

                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (!TryValue(section.Name, entry.Value, out var value))
                    {
                        dropped.Add($"the setting \"{entry.Name}\" is not {kind}; dropped it");
                    }
                    else if (!values.TryAdd(entry.Name, value))
                    {
                        values[entry.Name] = value;
                        dropped.Add($"the setting \"{entry.Name}\" appears more than once; kept the last");
                    }
                }
            }
        }

        return null;
    }

    public static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        var integers = new JsonObject();
        var floats = new JsonObject();
        var texts = new JsonObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int number:
                    integers[key] = number;
                    break;
                case float number:
                    floats[key] = float.IsFinite(number) ? number : 0f;
                    break;
                case string text:
                    texts[key] = text;
                    break;
            }
        }

        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        new JsonObject { [IntegerSection] = integers, [FloatSection] = floats, [TextSection] = texts }.WriteTo(writer);
    }

    private static bool TryValue(string section, JsonElement element, out object value)
    {
        value = 0;
        switch (section)
        {
            case IntegerSection when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number):
                value = number;
                return true;
            case FloatSection when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number) && float.IsFinite(number):
                value = number;
                return true;
            case TextSection when element.ValueKind == JsonValueKind.String && TryText(element, out var text):
                value = text;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A string with a lone surrogate escape is no text a writer could give back.</summary>
    private static bool TryText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = string.Empty;
            return false;
        }
    }
}
