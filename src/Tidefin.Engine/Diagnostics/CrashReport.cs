using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidefin.Engine;

/// <summary>
/// What a crash report says: the version, the system, where the exception escaped and the exception itself, the
/// settings and the last lines logged. Private texts (the player's name, secrets, typed text) are shown only as
/// their length, in the settings, the exception and the log lines alike. It is written for the player to send
/// if they choose; nothing sends it.
/// </summary>
public static class CrashReport
{
    public const int LogLineCount = 200;

    /// <summary>Parts of a setting's key that mark its value as private whatever the game says.</summary>
    private static readonly string[] SecretKeyParts = ["secret", "token", "password"];

    public static string FileName(DateTime utc) => $"crash-{utc.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt";

    /// <param name="error">The exception that escaped.</param>
    /// <param name="where">Where it escaped, for example "the frame loop".</param>
    /// <param name="settings">The settings' keys and values.</param>
    /// <param name="recentLines">The last lines logged, oldest first.</param>
    /// <param name="privateKeys">Settings whose values are private (the player's name); keys naming a secret, token or password always are.</param>
    /// <param name="privateTexts">Texts to hide wherever they appear: the player's name, typed text.</param>
    /// <param name="utc">When it happened.</param>
    public static string Compose(
        Exception error,
        string where,
        IReadOnlyList<KeyValuePair<string, object>> settings,
        IReadOnlyList<string> recentLines,
        IReadOnlySet<string> privateKeys,
        IEnumerable<string> privateTexts,
        DateTime utc)
    {
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(recentLines);
        ArgumentNullException.ThrowIfNull(privateKeys);
        var isPrivate = (string key) => privateKeys.Contains(key) || SecretKeyParts.Any(part => key.Contains(part, StringComparison.OrdinalIgnoreCase));
        var hidden = privateTexts
            .Concat(settings.Where(pair => isPrivate(pair.Key) && pair.Value is string).Select(pair => (string)pair.Value))
            .Where(text => text.Trim().Length > 0)
            .Distinct(StringComparer.Ordinal)
            .OrderByDescending(text => text.Length)
            .ToArray();
        string Mask(string text) => MaskTexts(text, hidden);

        var report = new StringBuilder();
        report.AppendLine("Tidefin crash report");
        report.AppendLine("Nothing in this report has been sent anywhere. The player's name, secrets and typed text appear only as their length.");
        report.AppendLine();
        report.AppendLine(CultureInfo.InvariantCulture, $"Version: Tidefin {GameVersion.Text}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Time: {utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        report.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}, {Environment.ProcessorCount} processors");
        report.AppendLine(CultureInfo.InvariantCulture, $"Where: {where}");
        report.AppendLine();
        report.AppendLine("Exception:");
        report.AppendLine(Mask(error.ToString()));
        report.AppendLine();
        report.AppendLine(CultureInfo.InvariantCulture, $"Settings ({settings.Count}):");
        foreach (var (key, value) in settings.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var shown = value switch
            {
                string text when isPrivate(key) => Length(text),
                string text => Mask(text),
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => Mask(value.ToString() ?? string.Empty),
            };
            report.AppendLine(CultureInfo.InvariantCulture, $"{Mask(key)} = {shown}");
        }

        report.AppendLine();
        report.AppendLine(CultureInfo.InvariantCulture, $"The last {recentLines.Count} log lines:");
        foreach (var line in recentLines)
        {
            report.AppendLine(Mask(line));
        }

        return report.ToString();
    }

    /// <summary>Each private text, where it stands as a whole word or more, replaced by its length.</summary>
    public static string MaskTexts(string text, IEnumerable<string> hidden)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(hidden);
        foreach (var secret in hidden)
        {
            var pattern = $@"(?<![\p{{L}}\p{{N}}]){Regex.Escape(secret)}(?![\p{{L}}\p{{N}}])";
            text = Regex.Replace(text, pattern, Length(secret), RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
        }

        return text;
    }

    private static string Length(string text)
    {
        var count = new StringInfo(text).LengthInTextElements;
        return count == 1 ? "(1 character)" : $"({count} characters)";
    }
}
