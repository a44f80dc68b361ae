using Tidefin.Engine;

namespace Tidefin.Platform.Phone;

/// <summary>Moves values across the bridge: objects in and out of their wrappers, results to the asked type.</summary>
internal static class PhoneValues
{
    public static object?[] Unwrap(object?[]? args)
    {
        if (args is null)
        {
            return [null];
        }

        var unwrapped = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            unwrapped[i] = args[i] is PhoneObject item ? item.Target : args[i];
        }

        return unwrapped;
    }

    /// <summary>Runs a bridge call; a fault in it is logged and the caller gets the type's default.</summary>
    public static T? Run<T>(string what, Func<object?> call)
    {
        try
        {
            var result = call();
            if (result is IPhoneTarget target)
            {
                result = new PhoneObject(target);
            }

            if (result is null)
            {
                return default;
            }

            if (result is T value)
            {
                return value;
            }

            throw new PhoneCallException($"{what} gives a {result.GetType().Name}, not a {typeof(T).Name}.");
        }
        catch (PhoneCallException error)
        {
            Log.Error($"Phone bridge: {error.Message}");
            return default;
        }
    }
}
