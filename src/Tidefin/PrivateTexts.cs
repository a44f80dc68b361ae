using System.Text.Json;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>
/// What a crash report must not show: the player's name (as typed, as stored in the record, as the account gives
/// it) and any text in a text field. Read at the moment of the crash, from whatever thread it happened on, so each
/// source that cannot be read then is left out rather than failing the report.
/// </summary>
internal static class PrivateTexts
{
    public const string PlayerNameKey = "playerName";

    public static readonly IReadOnlySet<string> Keys = new HashSet<string>(StringComparer.Ordinal) { PlayerNameKey };

    public static IReadOnlyList<string> Gather(GameEngine engine, IReadOnlyList<KeyValuePair<string, object>> settings)
    {
        var found = new List<string>();
        Try(() => found.AddRange(settings.Where(pair => pair.Key == "GameData" && pair.Value is string).Select(pair => RecordName((string)pair.Value)).OfType<string>()));
        Try(() => found.Add(GameManager.Instance?.PlayerName ?? string.Empty));
        Try(() => found.AddRange(engine.Scenes.FindAll<TextInputField>().Select(field => field.Text)));
        return found;
    }

    /// <summary>The player's name inside the stored record's JSON, or null.</summary>
    private static string? RecordName(string json)
    {
        using var record = JsonDocument.Parse(json);
        return record.RootElement.ValueKind == JsonValueKind.Object && record.RootElement.TryGetProperty("PlayerName", out var name) && name.ValueKind == JsonValueKind.String
            ? name.GetString()
            : null;
    }

    private static void Try(Action gather)
    {
        try
        {
            gather();
        }
        catch (Exception)
        {
            // A source that cannot be read mid-crash is left out; the report still goes out.
        }
    }
}
