using System.Text;
using System.Text.Encodings.Web;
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
        string text;
        try
        {
            text = MarkedText.DecodeStrictly(bytes);
        }
        catch (DecoderFallbackException)
        {
            text = MarkedText.Decode(bytes);
            dropped.Add("some bytes are not text in their encoding; read them as \uFFFD");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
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

            // Other members, a section name that is no text among them, are no settings of ours.
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (TryText(() => section.Name, out var name) && name is IntegerSection or FloatSection or TextSection)
                {
                    ReadSection(name, section.Value, values, dropped);
                }
            }
        }

        return null;
    }

    private static void ReadSection(string section, JsonElement entries, Dictionary<string, object> values, List<string> dropped)
    {
        if (entries.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"the section \"{section}\" is not an object; dropped it");
            return;
        }

        foreach (var entry in entries.EnumerateObject())
        {
            if (!TryText(() => entry.Name, out var key))
            {
                dropped.Add($"a setting of the section \"{section}\" has a name that is not text; dropped it");
            }
            else if (!TryValue(section, entry.Value, out var value))
            {
                dropped.Add($"the setting \"{key}\" is not {KindOf(section)}; dropped it");
            }
            else if (!values.TryAdd(key, value))
            {
                values[key] = value;
                dropped.Add($"the setting \"{key}\" appears more than once; kept the last");
            }
        }
    }

    private static string KindOf(string section) => section switch
    {
        IntegerSection => "a whole number from -2147483648 to 2147483647",
        FloatSection => "a finite single-precision number",
        _ => "a text",
    };

    /// <summary>The file's bytes: UTF-8 text as it is, so the file is no larger than what it holds needs.</summary>
    public static byte[] ToBytes(IEnumerable<KeyValuePair<string, object>> values)
    {
        using var buffer = new MemoryStream();
        Write(buffer, values);
        return buffer.ToArray();
    }

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, object>> values)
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

        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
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
            case TextSection when element.ValueKind == JsonValueKind.String && TryText(element.GetString, out var text):
                value = text;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A string with a lone surrogate escape is no text a writer could give back.</summary>
    private static bool TryText(Func<string?> read, out string text)
    {
        try
        {
            text = read()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = string.Empty;
            return false;
        }
    }
}
