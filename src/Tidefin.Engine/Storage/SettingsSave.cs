namespace Tidefin.Engine;

/// <summary>
/// What a save checks before it writes: that the file stays within what the reader takes, and that the backup it
/// replaces holds nothing the new backup would lack.
/// </summary>
internal static class SettingsSave
{
    /// <summary>
    /// The file's bytes, within <see cref="StoredSettings.MaxFileBytes"/>: when they would pass it, the largest
    /// entries no part of the game has read or written this run are kept in a file beside the settings and left
    /// out, with one warning. The game's own entries are always written. IO failures reach the caller.
    /// </summary>
    public static byte[] Fit(StoredSettings settings)
    {
        var content = SettingsJson.ToBytes(settings.Values);
        if (content.Length <= StoredSettings.MaxFileBytes)
        {
            return content;
        }

        var excess = content.Length - StoredSettings.MaxFileBytes;
        var leftOut = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value, size) in settings.Values
            .Where(entry => !settings.Used.Contains(entry.Key))
            .Select(entry => (entry.Key, entry.Value, Size: SizeOf(entry)))
            .OrderByDescending(entry => entry.Size)
            .ThenBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (excess <= 0)
            {
                break;
            }

            leftOut[key] = value;
            excess -= size;
        }

        if (leftOut.Count == 0)
        {
            Log.Warning($"The settings would take {content.Length} bytes, more than the {StoredSettings.MaxFileBytes} a settings file may hold, and all of them are the game's own; wrote them all.");
            return content;
        }

        var kept = SetAside.Keep(settings.FilePath, SettingsJson.ToBytes(leftOut), settings.Disk, SetAside.LeftOutKind);
        foreach (var key in leftOut.Keys)
        {
            settings.Values.Remove(key);
            settings.TakenOut.Add(key);
        }

        Log.Warning($"The settings would take {content.Length} bytes, more than the {StoredSettings.MaxFileBytes} a settings file may hold; left out {Named(leftOut.Keys)}, which no part of the game reads, and kept them in {kept}.");
        return Fit(settings);
    }

    /// <summary>
    /// The save is about to make the settings file the backup. When that file lacks keys the backup holds, or a
    /// guarded record of the backup reads whole and the file's does not, the backup is kept beside them first;
    /// false (the backup stays) when it cannot be kept.
    /// </summary>
    public static bool KeepBackupIfItHoldsMore(StoredSettings settings)
    {
        if (settings.MainOnDisk is not { } main || settings.BackupOnDisk is not { } backup)
        {
            return true;
        }

        var lost = backup.Keys.Where(key => !main.ContainsKey(key) && !settings.TakenOut.Contains(key))
            .Concat(settings.Records.Where(record => !ReadsWhole(main, record) && ReadsWhole(backup, record)).Select(record => record.Key))
            .Distinct(StringComparer.Ordinal)
            .ToArray();
        if (lost.Length == 0)
        {
            return true;
        }

        var path = AtomicFile.BackupOf(settings.FilePath);
        try
        {
            var kept = SetAside.Keep(path, settings.Disk.Read(path), settings.Disk, SetAside.KeptKind);
            Log.Info($"Kept the backup {path} as {kept}: the file about to replace it lacks {Named(lost)} or cannot read it whole.");
            settings.BackupOnDisk = null;
            return true;
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            Log.Warning($"The backup {path} holds {Named(lost)}, which the settings file lacks, and could not be kept beside it ({error.Message}); it stays as it is.");
            return false;
        }
    }

    private static bool ReadsWhole(IReadOnlyDictionary<string, object> values, KeyValuePair<string, Func<string, bool>> record) =>
        values.TryGetValue(record.Key, out var value) && value is string text && record.Value(text);

    private static int SizeOf(KeyValuePair<string, object> entry) => SettingsJson.ToBytes([entry]).Length;

    private static string Named(IEnumerable<string> keys) => string.Join(", ", keys.Order(StringComparer.Ordinal).Select(key => $"\"{key}\""));
}
