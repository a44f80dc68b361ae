namespace Tidefin.Engine;

/// <summary>
/// Which keys do which action: every action has <see cref="Slots"/> slots, each a key or none, and defaults to put
/// back. One key belongs to at most one action: binding a key that another action holds is refused and names that
/// action, so a conflict is never taken silently.
/// </summary>
public sealed class KeyBindings
{
    public const int Slots = 2;

    private readonly List<string> _actions = [];
    private readonly Dictionary<string, Key[]> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Key[]> _defaults = new(StringComparer.Ordinal);

    /// <summary>Raised after any binding changes, a reset included.</summary>
    public event Action? Changed;

    /// <summary>The actions in the order they were defined.</summary>
    public IReadOnlyList<string> Actions => _actions;

    /// <summary>Adds an action with its default keys, bound to them; an action defined again keeps its place and takes the new defaults.</summary>
    public void Define(string action, Key first, Key second = Key.None)
    {
        ArgumentException.ThrowIfNullOrEmpty(action);
        if (!_keys.ContainsKey(action))
        {
            _actions.Add(action);
        }

        _defaults[action] = [first, second];
        _keys[action] = [first, second];
        Changed?.Invoke();
    }

    public bool IsDefined(string action) => _keys.ContainsKey(action);

    /// <summary>The key in an action's slot; <see cref="Key.None"/> when the slot is empty.</summary>
    public Key KeyAt(string action, int slot) => Slot(_keys, action, slot);

    public Key DefaultAt(string action, int slot) => Slot(_defaults, action, slot);

    /// <summary>The action a key belongs to, or null.</summary>
    public string? ActionOf(Key key)
    {
        if (key == Key.None)
        {
            return null;
        }

        foreach (var action in _actions)
        {
            if (Array.IndexOf(_keys[action], key) >= 0)
            {
                return action;
            }
        }

        return null;
    }

    /// <summary>
    /// Puts the key in the action's slot. Refused, with the action that holds it, when another action has the key;
    /// a key the same action holds in its other slot moves to this one.
    /// </summary>
    public bool TryBind(string action, int slot, Key key, out string? conflict)
    {
        var keys = KeysOf(action);
        CheckSlot(slot);
        conflict = ActionOf(key);
        if (key == Key.None || (conflict is not null && conflict != action))
        {
            return false;
        }

        conflict = null;
        var other = Array.IndexOf(keys, key);
        if (other >= 0)
        {
            keys[other] = Key.None;
        }

        keys[slot] = key;
        Changed?.Invoke();
        return true;
    }

    public void Clear(string action, int slot)
    {
        var keys = KeysOf(action);
        CheckSlot(slot);
        keys[slot] = Key.None;
        Changed?.Invoke();
    }

    public void ResetToDefaults()
    {
        foreach (var action in _actions)
        {
            _defaults[action].CopyTo(_keys[action], 0);
        }

        Changed?.Invoke();
    }

    /// <summary>Whether a key of the action is held in <paramref name="input"/>.</summary>
    internal bool IsHeld(string action, InputSystem input)
    {
        var keys = KeysOf(action);
        return input.GetKey(keys[0]) || input.GetKey(keys[1]);
    }

    internal bool WentDown(string action, InputSystem input)
    {
        var keys = KeysOf(action);
        return input.GetKeyDown(keys[0]) || input.GetKeyDown(keys[1]);
    }

    private static void CheckSlot(int slot) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)slot, (uint)Slots, nameof(slot));

    private static Key Slot(Dictionary<string, Key[]> table, string action, int slot)
    {
        CheckSlot(slot);
        return table.TryGetValue(action, out var keys) ? keys[slot] : throw Unknown(action);
    }

    private static ArgumentException Unknown(string action) => new($"No action \"{action}\" is defined.", nameof(action));

    private Key[] KeysOf(string action) => _keys.TryGetValue(action, out var keys) ? keys : throw Unknown(action);
}
