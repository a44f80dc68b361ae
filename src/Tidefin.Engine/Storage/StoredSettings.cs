using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidefin.Engine;

/// <summary>
/// Integer, float and text values by key, kept in one JSON file. Saves are atomic: a temporary file
/// is written and flushed, the previous file is kept as a backup, and a rename puts the new one in place.
/// </summary>
public sealed class StoredSettings
{
    /// <summary>How long after a change the values are written out by themselves.</summary>
    public const double SaveDelaySeconds = 1.0;

    private const string IntegerSection = "int";
    private const string FloatSection = "float";
    private const string TextSection = "text";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private double? _changedAt;

    public StoredSettings(string filePath)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>Real seconds since start, so that a change can be saved shortly after it.</summary>
    internal Func<double> RealTime { get; set; } = static () => 0d;

    /// <summary>Runs between writing the temporary file and moving it into place; lets tests simulate a crash there.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    public static StoredSettings Load(string filePath)
    {
        var settings = new StoredSettings(filePath);
        if (!File.Exists(filePath))
        {
            return settings;
        }

        try
        {
            settings.ReadFrom(File.ReadAllText(filePath));
        }
        catch (Exception error) when (error is JsonException or IOException or InvalidOperationException or FormatException or ArgumentException)
        {
            settings._values.Clear();
            var aside = $"{filePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Move(filePath, aside, overwrite: true);
                Log.Warning($"Settings file {filePath} could not be read ({error.Message}); kept it as {aside} and started with empty settings.");
            }
            catch (IOException moveError)
            {
                Log.Warning($"Settings file {filePath} could not be read ({error.Message}) nor set aside ({moveError.Message}); started with empty settings.");
            }
        }

        return settings;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            MarkChanged();
        }
    }

    /// <summary>Writes the values out now; a failure is logged and the previous file stays in place.</summary>
    public bool Save()
    {
        try
        {
            AtomicFile.Write(FilePath, WriteJson, keepBackup: true, AfterTemporaryWritten);
            _changedAt = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to {FilePath}: {error.Message}");
            return false;
        }
    }

    /// <summary>Saves when a change has waited long enough; called once a frame.</summary>
    public void SaveIfDue(double realTime)
    {
        if (_changedAt is { } changed && realTime - changed >= SaveDelaySeconds)
        {
            Save();
        }
    }

    private void WriteJson(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        ToJson().WriteTo(writer);
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged() => _changedAt ??= RealTime();

    private JsonObject ToJson()
    {
        var integers = new JsonObject();
        var floats = new JsonObject();
        var texts = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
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

        return new JsonObject { [IntegerSection] = integers, [FloatSection] = floats, [TextSection] = texts };
    }

    private void ReadFrom(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The settings file does not hold a JSON object.");
        foreach (var (key, node) in Section(root, IntegerSection))
        {
            _values[key] = Value<int>(node, key);
        }

        foreach (var (key, node) in Section(root, FloatSection))
        {
            _values[key] = Value<float>(node, key);
        }

        foreach (var (key, node) in Section(root, TextSection))
        {
            _values[key] = Value<string>(node, key);
        }
    }

    private static T Value<T>(JsonNode? node, string key) =>
        node is JsonValue value && value.TryGetValue<T>(out var result)
            ? result
            : throw new JsonException($"The setting '{key}' does not hold a {typeof(T).Name} value.");

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => [],
            JsonObject section => section,
            _ => throw new JsonException($"The settings section '{name}' is not an object."),
        };
}
