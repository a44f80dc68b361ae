using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The game's own actions beside the engine's steering ones, with their default keys, and every action's name as
/// the controls page shows it, in the order it lists them.
/// </summary>
public static class GameActions
{
    public const string Attack = "attack";
    public const string Spell = "spell";
    public const string Pause = "pause";

    /// <summary>Every rebindable action with its label, steering first.</summary>
    public static IReadOnlyList<(string Action, string Label)> All { get; } =
    [
        (InputActions.SteerLeft, "Steer left"),
        (InputActions.SteerRight, "Steer right"),
        (InputActions.SteerForward, "Forward"),
        (InputActions.SteerBack, "Back"),
        (InputActions.Rise, "Rise"),
        (InputActions.Dive, "Dive"),
        (Attack, "Attack"),
        (Spell, "Spell"),
        (Pause, "Pause"),
    ];

    /// <summary>Defines the game's actions with their default keys where they are not defined yet, keeping any keys bound.</summary>
    public static void EnsureDefined(KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        DefineIfMissing(bindings, Attack, Key.F);
        DefineIfMissing(bindings, Spell, Key.E);
        DefineIfMissing(bindings, Pause, InputAxes.BackKey, Key.P);
    }

    public static string LabelOf(string action)
    {
        foreach (var (name, label) in All)
        {
            if (name == action)
            {
                return label;
            }
        }

        return action;
    }

    private static void DefineIfMissing(KeyBindings bindings, string action, Key first, Key second = Key.None)
    {
        if (!bindings.IsDefined(action))
        {
            bindings.Define(action, first, second);
        }
    }
}
