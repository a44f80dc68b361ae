using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The keys of each action in the settings, one text per action under "controls.ACTION": the key names of its two
/// slots joined by a comma, empty slots left out. A stored text that names no key, more than two, or a key another
/// action already holds leaves that action at its defaults, with one warning.
/// </summary>
public static class StoredKeys
{
    public const string KeyPrefix = "controls.";

    public static string KeyOf(string action) => KeyPrefix + action.Replace(' ', '_');

    /// <summary>Binds every action that has keys stored, checked first; the rest keep their defaults.</summary>
    public static void Load(StoredSettings settings, KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(bindings);
        var stored = new List<(string Action, Key[] Keys)>();
        foreach (var action in bindings.Actions)
        {
            var key = KeyOf(action);
            if (!settings.HasKey(key))
            {
                continue;
            }

            // A number stored here reads as the defaults, with its warning.
            var text = settings.ReadText(key, Shown(bindings, action));
            if (Parse(text) is { } keys)
            {
                stored.Add((action, keys));
            }
            else
            {
                Log.Warning($"The stored setting \"{key}\" is \"{text}\", not one or two key names joined by a comma; {Shown(bindings, action)} is used instead.");
            }
        }

        // Empty the stored actions first, so keys that trade places between two actions do not collide on the way.
        foreach (var (action, _) in stored)
        {
            bindings.Clear(action, 0);
            bindings.Clear(action, 1);
        }

        foreach (var (action, keys) in stored)
        {
            for (var slot = 0; slot < keys.Length; slot++)
            {
                if (!bindings.TryBind(action, slot, keys[slot], out var holder))
                {
                    Log.Warning($"The stored setting \"{KeyOf(action)}\" gives {keys[slot]}, which {holder} already uses; that slot is left empty.");
                }
            }
        }
    }

    /// <summary>Stores every action's keys as they are now.</summary>
    public static void Save(StoredSettings settings, KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(bindings);
        foreach (var action in bindings.Actions)
        {
            var text = Shown(bindings, action);
            if (settings.GetString(KeyOf(action), "\u0000") != text)
            {
                settings.SetString(KeyOf(action), text);
            }
        }
    }

    private static string Shown(KeyBindings bindings, string action) =>
        string.Join(',', Enumerable.Range(0, KeyBindings.Slots).Select(slot => bindings.KeyAt(action, slot)).Where(key => key != Key.None));

    private static Key[]? Parse(string text)
    {
        var names = text.Length == 0 ? [] : text.Split(',');
        if (names.Length > KeyBindings.Slots)
        {
            return null;
        }

        var keys = new Key[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i].Trim();
            if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: false, out var key) || key == Key.None || keys.Contains(key))
            {
                return null;
            }

            keys[i] = key;
        }

        return keys;
    }
}
