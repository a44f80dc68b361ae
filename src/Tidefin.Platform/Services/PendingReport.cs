using System.Globalization;
using Tidefin.Engine;

namespace Tidefin.Platform.Services;

/// <summary>
/// A reported score kept in the game's own settings until the board's file holds it. The game's save of its score
/// in the same frame carries it, so a crash between that write and the board's own never leaves the board behind
/// the game: the board takes it when it is next opened.
/// </summary>
internal static class PendingReport
{
    public const string Key = "standin.services.pending_report";

    public static void Keep(long value)
    {
        var kept = Math.Max(value, Read() ?? long.MinValue);
        Settings.SetString(Key, kept.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The score reported and not yet on the board, or null.</summary>
    public static long? Read() =>
        Settings.HasKey(Key) && long.TryParse(Settings.GetString(Key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static void Done() => Settings.DeleteKey(Key);
}
