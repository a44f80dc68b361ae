namespace Tidefin.Engine;

/// <summary>The running engine's stored settings, for game code.</summary>
public static class Settings
{
    public static bool HasKey(string key) => Stored.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Stored.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Stored.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Stored.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Stored.SetInt(key, value);

    public static void SetFloat(string key, float value) => Stored.SetFloat(key, value);

    public static void SetString(string key, string value) => Stored.SetString(key, value);

    public static void DeleteKey(string key) => Stored.DeleteKey(key);

    /// <inheritdoc cref="StoredSettings.Save"/>
    public static bool Save() => Stored.Save();

    /// <inheritdoc cref="StoredSettings.SaveAtFrameEnd"/>
    public static void SaveAtFrameEnd() => Stored.SaveAtFrameEnd();

    /// <summary>False when the settings could not be read or written at start and live in memory for this run.</summary>
    public static bool IsPersistent => Stored.IsPersistent;

    /// <inheritdoc cref="StoredSettings.ProgressProblem"/>
    public static string ProgressProblem => Stored.ProgressProblem;

    /// <summary>Why progress is not kept, naming the file or folder at fault; empty while it is.</summary>
    public static string NotPersistentReason => Stored.NotPersistentReason;

    /// <inheritdoc cref="StoredSettings.GuardRecord(string, Func{string, bool})"/>
    public static void GuardRecord(string key, Func<string, bool> readsWhole) => Stored.GuardRecord(key, readsWhole);

    /// <inheritdoc cref="StoredSettings.KeepBeside(string, string)"/>
    public static string? KeepBeside(string label, string text) => Stored.KeepBeside(label, text);

    private static StoredSettings Stored => GameEngine.Current.Settings;
}
