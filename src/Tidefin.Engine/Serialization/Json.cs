using System.Reflection;
using System.Text;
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

    /// <summary>
    /// Reads a record member by member, keeping what it can: a member whose value does not fit its field is
    /// dropped and the field keeps the new record's default; where the text breaks off or stops being JSON,
    /// the member being read is dropped and nothing after it is read; a member given again replaces the value before
    /// and is named in <see cref="MemberRead{T}.Repeated"/>. Never throws.
    /// </summary>
    public static MemberRead<T> ReadMembers<T>(string json)
        where T : class, new()
    {
        var bytes = Encoding.UTF8.GetBytes(json ?? string.Empty);
        var taken = new List<string>();
        var dropped = new List<string>();
        var repeated = new List<string>();
        var problem = string.Empty;
        T? record = null;
        string? current = null;
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read())
            {
                return new MemberRead<T>(null, taken, dropped, "the text is empty", repeated);
            }

            if (reader.TokenType == JsonTokenType.Null)
            {
                return new MemberRead<T>(null, taken, dropped, string.Empty, repeated);
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return new MemberRead<T>(null, taken, dropped, "the text is not a JSON object", repeated);
            }

            record = new T();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                current = reader.GetString()!;
                reader.Read();
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                var value = bytes.AsSpan(start, (int)reader.BytesConsumed - start);
                if (FieldOf<T>(current) is { } field)
                {
                    if (taken.Contains(current) || dropped.Contains(current))
                    {
                        repeated.Add(current);
                    }

                    if (TrySet(record, field, value, out var reason))
                    {
                        taken.Add(current);
                    }
                    else
                    {
                        dropped.Add(current);
                        problem = problem.Length > 0 ? problem : reason;
                    }
                }

                current = null;
            }

            // Anything after the record's end is not JSON; one more read makes the reader say so.
            _ = reader.Read();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // A member name with a lone surrogate escape is no text either; the reading stops there too.
            if (current is not null)
            {
                dropped.Add(current);
            }

            problem = problem.Length > 0 ? problem : error.Message;
        }

        return new MemberRead<T>(record, taken, dropped, problem, repeated);
    }

    private static FieldInfo? FieldOf<T>(string name) => typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);

    private static bool TrySet(object record, FieldInfo field, ReadOnlySpan<byte> value, out string reason)
    {
        try
        {
            field.SetValue(record, JsonSerializer.Deserialize(value, field.FieldType, Options));
            reason = string.Empty;
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            reason = $"{field.Name}: {error.Message}";
            return false;
        }
    }
}
