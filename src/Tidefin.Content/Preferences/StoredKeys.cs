using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The keys of each action in the settings, one text per action under "controls.ACTION": the key names of its two
/// slots joined by a comma, empty slots left out. A stored text that names no key, more than two, a key another
/// action already holds, or the menus' back key for an action that does not hold it by default leaves that action
/// at its defaults, with one warning.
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

        var chosen = bindings.Actions.ToDictionary(action => action, action => Defaults(bindings, action), StringComparer.Ordinal);
        foreach (var (action, keys) in stored)
        {
            chosen[action] = keys;
        }

        GiveWayOnConflicts(bindings, stored.ConvertAll(entry => entry.Action), chosen);

        // Empty every slot first, so keys that trade places between two actions do not collide on the way.
        foreach (var action in bindings.Actions)
        {
            bindings.Clear(action, 0);
            bindings.Clear(action, 1);
        }

        foreach (var (action, keys) in chosen)
        {
            for (var slot = 0; slot < keys.Length; slot++)
            {
                bindings.TryBind(action, slot, keys[slot], out _);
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

    /// <summary>
    /// A stored binding that takes a key another action holds, or the menus' back key for an action that does not
    /// have it by default, is dropped with one warning and that action keeps its defaults; later actions give way
    /// first, until no key is held twice. Defaults never clash, so every action keeps a key.
    /// </summary>
    private static void GiveWayOnConflicts(KeyBindings bindings, List<string> stored, Dictionary<string, Key[]> chosen)
    {
        for (var changed = true; changed;)
        {
            changed = false;
            for (var i = stored.Count - 1; i >= 0; i--)
            {
                var action = stored[i];
                var defaults = Defaults(bindings, action);
                foreach (var key in chosen[action])
                {
                    var holder = chosen.FirstOrDefault(other => other.Key != action && other.Value.Contains(key)).Key;
                    var taken = key == InputAxes.BackKey && !defaults.Contains(key) ? "the menus keep for going back"
                        : holder is not null ? $"{holder} already uses"
                        : null;
                    if (taken is null)
                    {
                        continue;
                    }

                    Log.Warning($"The stored setting \"{KeyOf(action)}\" gives {key}, which {taken}; {action} keeps its default keys {string.Join(',', defaults)}.");
                    chosen[action] = defaults;
                    stored.RemoveAt(i);
                    changed = true;
                    break;
                }
            }
        }
    }

    private static Key[] Defaults(KeyBindings bindings, string action) =>
        [.. Enumerable.Range(0, KeyBindings.Slots).Select(slot => bindings.DefaultAt(action, slot)).Where(key => key != Key.None)];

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
