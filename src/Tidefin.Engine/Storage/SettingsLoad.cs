namespace Tidefin.Engine;

/// <summary>
/// What happens when the settings are read at start, so that the game starts whatever it finds. A file that
/// cannot be read as a whole, or is missing, gives way to the backup; one that lost entries takes what it lacks from
/// the backup. A file that cannot be read as a whole is set aside under a name of its own; a file that
/// cannot be opened, a folder that cannot be written, or a bad file that cannot be set aside leaves the values
/// in memory for the run, so nothing on disk is ever replaced by less than it held.
/// </summary>
internal sealed class SettingsLoad(StoredSettings settings)
{
    private readonly DiskAccess _disk = settings.Disk;
    private readonly string _file = settings.FilePath;
    private readonly string _backup = AtomicFile.BackupOf(settings.FilePath);
    private readonly string _folder = Path.GetDirectoryName(Path.GetFullPath(settings.FilePath))!;

    private enum Outcome
    {
        Missing,
        Read,
        CannotOpen,
        Unreadable,
    }

    public void Run()
    {
        try
        {
            _disk.CreateFolder(_folder);
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            settings.KeepInMemory($"the data folder {_folder} cannot be created", error.Message);
        }

        var (outcome, reason, droppedFrom) = _disk.IsFolder(_file)
            ? (Outcome.CannotOpen, "it is a folder, not a file", null)
            : ReadFile(_file, settings.Values);
        switch (outcome)
        {
            case Outcome.Missing when _disk.Exists(_backup):
                ReadBackup($"Settings file {_file} is missing");
                break;
            case Outcome.Read:
                settings.MainOnDisk = new Dictionary<string, object>(settings.Values, StringComparer.Ordinal);
                settings.BackupOnDisk = ReadQuietly(_backup);
                KeepCopyIfDropped(_file, droppedFrom);
                if (droppedFrom is not null)
                {
                    TakeFromBackup();
                }

                break;
            case Outcome.CannotOpen:
                settings.KeepInMemory($"the settings file {_file} cannot be read", reason);
                ReadBackup($"Settings file {_file} could not be read ({reason})");
                break;
            case Outcome.Unreadable:
                ReadBackup($"Settings file {_file} could not be read ({reason}); {SetAsideOrKeepInMemory(_file, reason)}");
                break;
        }

        if (settings.IsPersistent)
        {
            AtomicFile.RemoveLeftovers(_file, _disk);
            AtomicFile.RemoveLeftovers(AtomicFile.BackupOf(_file), _disk);
            ProbeFolder();
        }

        if (!settings.IsPersistent)
        {
            Log.Warning($"Progress will not be kept this run: {settings.NotPersistentReason} ({settings.NotPersistentDetail}). Settings stay in memory until the game quits.");
        }
    }

    private void ReadBackup(string whatHappened)
    {
        var backup = _backup;
        settings.Values.Clear();
        var (outcome, reason, droppedFrom) = ReadFile(backup, settings.Values);
        switch (outcome)
        {
            case Outcome.Read:
                Log.Warning($"{whatHappened}; loaded the backup {backup} instead.");
                settings.BackupOnDisk = new Dictionary<string, object>(settings.Values, StringComparer.Ordinal);
                KeepCopyIfDropped(backup, droppedFrom);
                break;
            case Outcome.Missing:
                Log.Warning($"{whatHappened}; there is no backup, so the settings start empty.");
                break;
            case Outcome.CannotOpen:
                Log.Warning($"{whatHappened}; the backup {backup} could not be read either ({reason}), so the settings start empty.");
                break;
            case Outcome.Unreadable:
                Log.Warning($"{whatHappened}; the backup {backup} could not be read either ({reason}), so the settings start empty; {SetAsideOrKeepInMemory(backup, reason)}.");
                break;
        }
    }

    /// <summary>The main file dropped entries: what the backup holds that the main file lacks is taken from it.</summary>
    private void TakeFromBackup()
    {
        var backup = settings.BackupOnDisk;
        var taken = backup?.Keys.Where(key => !settings.Values.ContainsKey(key)).Order(StringComparer.Ordinal).ToArray() ?? [];
        if (taken.Length == 0)
        {
            return;
        }

        foreach (var key in taken)
        {
            settings.Values[key] = backup![key];
        }

        Log.Warning($"Settings file {_file} lost entries; took {string.Join(", ", taken.Select(key => $"\"{key}\""))} from the backup {_backup}.");
    }

    /// <summary>What a file holds, without a word in the log; null when it is missing or cannot be read as a whole.</summary>
    private Dictionary<string, object>? ReadQuietly(string path)
    {
        try
        {
            if (!_disk.Exists(path) || _disk.Length(path) > StoredSettings.MaxFileBytes)
            {
                return null;
            }

            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            return SettingsJson.Read(_disk.Read(path), values, []) is null ? values : null;
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>Reads and parses one file into <paramref name="values"/>; when entries were dropped, its bytes come back to be kept.</summary>
    private (Outcome Outcome, string Reason, byte[]? DroppedFrom) ReadFile(string path, Dictionary<string, object> values)
    {
        byte[] bytes;
        try
        {
            if (!_disk.Exists(path))
            {
                return (Outcome.Missing, string.Empty, null);
            }

            var length = _disk.Length(path);
            if (length > StoredSettings.MaxFileBytes)
            {
                return (Outcome.Unreadable, $"it is {length} bytes, more than the {StoredSettings.MaxFileBytes} a settings file may hold", null);
            }

            bytes = _disk.Read(path);
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            return (Outcome.CannotOpen, error.Message, null);
        }

        var dropped = new List<string>();
        var unreadable = SettingsJson.Read(bytes, values, dropped);
        if (unreadable is not null)
        {
            values.Clear();
            return (Outcome.Unreadable, unreadable, null);
        }

        foreach (var line in dropped)
        {
            Log.Warning($"Settings file {path}: {line}.");
        }

        return (Outcome.Read, string.Empty, dropped.Count > 0 ? bytes : null);
    }

    /// <summary>Entries were dropped: the file as it was is kept, since the next save writes it without them.</summary>
    private void KeepCopyIfDropped(string path, byte[]? bytes)
    {
        if (bytes is null || !settings.IsPersistent)
        {
            return;
        }

        try
        {
            Log.Info($"Kept the settings file {path} as it was read in {SetAside.Keep(path, bytes, _disk)}.");
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            Log.Warning($"Could not keep a copy of the settings file {path} as it was read: {error.Message}");
        }
    }

    /// <summary>Sets the file aside; when that fails nothing may be written over it, so the run keeps its values in memory.</summary>
    private string SetAsideOrKeepInMemory(string path, string reason)
    {
        try
        {
            return $"kept it as {SetAside.Move(path, _disk)}";
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            settings.KeepInMemory($"the settings file {path} cannot be read nor set aside", $"{reason}; {error.Message}");
            return $"could not set it aside ({error.Message})";
        }
    }

    private void ProbeFolder()
    {
        try
        {
            _disk.Delete(AtomicFile.WriteTemporary(_file, static _ => { }, _disk));
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            settings.KeepInMemory($"the data folder {_folder} cannot be written", error.Message);
        }
    }
}
