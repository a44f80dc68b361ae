namespace Tidefin.Engine;

/// <summary>
/// Integer, float and text values by key, kept in one JSON file. Saves are atomic: a temporary file
/// is written and flushed, the previous file is kept as a backup the same way, and a rename puts the new one
/// in place. When the file or its folder cannot be used the values live in memory for the run, and
/// <see cref="IsPersistent"/> says so.
/// </summary>
public sealed class StoredSettings
{
    /// <summary>How long after a change the values are written out by themselves.</summary>
    public const double SaveDelaySeconds = 1.0;

    /// <summary>Far above what the game stores; a larger file is set aside rather than read into memory.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly DiskAccess _disk;
    private readonly HashSet<string> _used = new(StringComparer.Ordinal);
    private double? _changedAt;
    private bool _saveAtFrameEnd;
    private bool _lastSaveFailed;

    public StoredSettings(string filePath)
        : this(filePath, DiskAccess.Real)
    {
    }

    internal StoredSettings(string filePath, DiskAccess disk)
    {
        FilePath = filePath;
        _disk = disk;
    }

    public string FilePath { get; }

    /// <summary>False when the file or its folder could not be used at start: nothing is written this run.</summary>
    public bool IsPersistent => NotPersistentReason.Length == 0;

    /// <summary>Why progress is not kept, short enough for a menu, naming the file or folder at fault; empty while it is.</summary>
    public string NotPersistentReason { get; private set; } = string.Empty;

    /// <summary>
    /// Why progress is not reaching the disk now, short enough for a menu: why nothing is written this run, or that
    /// the last save failed (it is tried again); empty while saves succeed.
    /// </summary>
    public string ProgressProblem => !IsPersistent ? NotPersistentReason
        : _lastSaveFailed ? $"the settings file {FilePath} could not be written"
        : string.Empty;

    /// <summary>What the system said when the file or folder failed, for the log.</summary>
    internal string NotPersistentDetail { get; private set; } = string.Empty;

    /// <summary>Real seconds since start, so that a change can be saved shortly after it.</summary>
    internal Func<double> RealTime { get; set; } = static () => 0d;

    /// <summary>Runs between writing the temporary file and moving it into place; lets tests simulate a crash there.</summary>
    internal Action? AfterTemporaryWritten { get; set; }

    internal Dictionary<string, object> Values => _values;

    /// <summary>The text settings that hold records, with the test of whether a text reads whole.</summary>
    internal Dictionary<string, Func<string, bool>> Records { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys this run has read or written: the game's own, never left out of a save.</summary>
    internal IReadOnlySet<string> Used => _used;

    /// <summary>Keys this run took out on purpose (deleted, or left out of a save and kept beside): a backup that still holds them loses nothing.</summary>
    internal HashSet<string> TakenOut { get; } = new(StringComparer.Ordinal);

    /// <summary>What the settings file holds as this run last read or wrote it; null while there is none.</summary>
    internal IReadOnlyDictionary<string, object>? MainOnDisk { get; set; }

    /// <summary>What the backup holds as this run last read or wrote it; null while there is none that reads.</summary>
    internal IReadOnlyDictionary<string, object>? BackupOnDisk { get; set; }

    internal DiskAccess Disk => _disk;

    /// <summary>Reads the file, or its backup when the file is unreadable; never throws. See <see cref="SettingsLoad"/>.</summary>
    /// <param name="folderSync">Flushes the folder after each save's rename, where the system needs it.</param>
    public static StoredSettings Load(string filePath, IFolderSync? folderSync = null) =>
        Load(filePath, folderSync is null ? DiskAccess.Real : new DiskAccess(folderSync));

    internal static StoredSettings Load(string filePath, DiskAccess disk)
    {
        var settings = new StoredSettings(filePath, disk);
        new SettingsLoad(settings).Run();
        return settings;
    }

    public bool HasKey(string key) => Use(key).ContainsKey(key);

    /// <summary>Every key with its value (int, float or string), for a crash report.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot() => [.. _values];

    public int GetInt(string key, int defaultValue = 0) => Use(key).TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Use(key).TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") => Use(key).TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    /// <summary>
    /// The stored whole number when there is one between <paramref name="minimum"/> and <paramref name="maximum"/>;
    /// otherwise <paramref name="fallback"/>, with one warning when something else is stored under the key.
    /// </summary>
    public int ReadInt(string key, int fallback, int minimum, int maximum)
    {
        if (!Use(key).TryGetValue(key, out var value))
        {
            return fallback;
        }

        if (value is int number && number >= minimum && number <= maximum)
        {
            return number;
        }

        Refuse(key, value, $"a whole number from {minimum} to {maximum}", fallback);
        return fallback;
    }

    /// <summary>As <see cref="ReadInt"/>, for a float between the bounds.</summary>
    public float ReadFloat(string key, float fallback, float minimum, float maximum)
    {
        if (!Use(key).TryGetValue(key, out var value))
        {
            return fallback;
        }

        if (value is float number && number >= minimum && number <= maximum)
        {
            return number;
        }

        Refuse(key, value, FormattableString.Invariant($"a number from {minimum} to {maximum}"), fallback);
        return fallback;
    }

    /// <summary>The stored text; <paramref name="fallback"/> when none is stored, or with one warning when a number is.</summary>
    public string ReadText(string key, string fallback)
    {
        if (!Use(key).TryGetValue(key, out var value))
        {
            return fallback;
        }

        if (value is string text)
        {
            return text;
        }

        Refuse(key, value, "a text", fallback);
        return fallback;
    }

    /// <summary>
    /// Names a text setting that holds a record, with the test of whether a text reads whole: a save never puts a
    /// file whose record does not read whole in place of a backup whose record does without keeping that backup.
    /// </summary>
    public void GuardRecord(string key, Func<string, bool> readsWhole)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(readsWhole);
        Records[key] = readsWhole;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            TakenOut.Add(key);
            MarkChanged();
        }
    }

    /// <summary>
    /// Writes the values out now. A failure is a warning (once, until a save succeeds again), the previous file
    /// stays in place, and the save is tried again after <see cref="SaveDelaySeconds"/>. Never throws.
    /// </summary>
    public bool Save()
    {
        _saveAtFrameEnd = false;
        if (!IsPersistent)
        {
            return false;
        }

        var replaceBackup = true;
        try
        {
            var content = SettingsSave.Fit(this);
            replaceBackup = SettingsSave.KeepBackupIfItHoldsMore(this);
            AtomicFile.Write(FilePath, stream => stream.Write(content), replaceBackup, AfterTemporaryWritten, _disk);
        }
        catch (Exception error)
        {
            if (!_lastSaveFailed)
            {
                Log.Warning($"Settings could not be saved to {FilePath}: {error.Message}");
            }

            _lastSaveFailed = true;
            _changedAt = RealTime();
            return false;
        }

        if (_lastSaveFailed)
        {
            Log.Info($"Settings saved to {FilePath} again.");
            _lastSaveFailed = false;
        }

        _changedAt = null;
        if (replaceBackup && MainOnDisk is not null)
        {
            BackupOnDisk = MainOnDisk;
        }

        MainOnDisk = new Dictionary<string, object>(_values, StringComparer.Ordinal);
        return true;
    }

    /// <summary>
    /// Asks for a save at the end of this frame, so that what else the frame changes goes out in the same write.
    /// A <see cref="Save"/> before then carries it.
    /// </summary>
    public void SaveAtFrameEnd() => _saveAtFrameEnd = true;

    /// <summary>Saves when asked to at the frame's end or when a change has waited long enough; called once a frame.</summary>
    public void SaveIfDue(double realTime)
    {
        if (_saveAtFrameEnd || (_changedAt is { } changed && realTime - changed >= SaveDelaySeconds))
        {
            Save();
        }
    }

    /// <summary>
    /// Keeps a text that could not be read in a new file beside the settings, named after <paramref name="label"/>
    /// and never written over; returns the file's path, or null (with a warning) when it could not be written.
    /// </summary>
    public string? KeepBeside(string label, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(label);
        var path = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(FilePath))!, label);
        try
        {
            return SetAside.Keep(path, System.Text.Encoding.UTF8.GetBytes(text ?? string.Empty), _disk);
        }
        catch (Exception error) when (DiskAccess.IsFileError(error))
        {
            Log.Warning($"Could not keep a copy of {label} beside {FilePath}: {error.Message}");
            return null;
        }
    }

    /// <summary>From now on the values stay in memory: the file is never written this run.</summary>
    internal void KeepInMemory(string reason, string detail)
    {
        if (IsPersistent)
        {
            NotPersistentReason = reason;
            NotPersistentDetail = detail;
        }
    }

    private static void Refuse(string key, object stored, string wanted, object fallback)
    {
        var shown = stored switch
        {
            string text => $"the text \"{text}\"",
            float number => $"the number {number.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            _ => $"the whole number {Convert.ToString(stored, System.Globalization.CultureInfo.InvariantCulture)}",
        };
        var usedInstead = Convert.ToString(fallback, System.Globalization.CultureInfo.InvariantCulture);
        Log.Warning($"The stored setting \"{key}\" is {shown}, not {wanted}; {usedInstead} is used instead.");
    }

    private Dictionary<string, object> Use(string key)
    {
        _used.Add(key);
        return _values;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Use(key)[key] = value;
        MarkChanged();
    }

    private void MarkChanged() => _changedAt ??= RealTime();
}
