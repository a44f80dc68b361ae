/*
 * Catches whatever a callback throws and returns normally, so the caller's loop or state change
 * carries on. The generic overloads hand the target to the action, which lets callers pass static
 * lambdas that capture nothing.
 */
namespace Tidefin.Engine;

/// <summary>Runs one piece of game code so that its exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run<T>(T target, Action<T> action, string moment) where T : EngineObject
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            // The label is formatted only after a failure, so a successful call builds no string.
            Log.Exception(error, $"{target} ({moment})");
        }
    }

    public static void Run<T, TArgument>(T target, TArgument argument, Action<T, TArgument> action, string moment) where T : EngineObject
    {
        try
        {
            action(target, argument);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"{target} ({moment})");
        }
    }

    public static void Run(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Exception(error, context);
        }
    }
}
