/*
 * Raises or builds the PhoneCallException that PhoneValues.Run catches, so a bad call is logged
 * and yields a default.
 */
namespace Tidefin.Platform.Phone;

/// <summary>Checks the arguments of a bridge call against what the method takes.</summary>
internal static class PhoneArguments
{
    public static void Expect(string className, string method, object?[] args, int count)
    {
        if (args.Length != count)
        {
            throw new PhoneCallException($"{className}.{method} takes {count} argument(s), not {args.Length}.");
        }
    }

    /// <summary>
    /// Call Expect first: an index past the end raises IndexOutOfRangeException, which Run does not
    /// catch.
    /// </summary>
    public static T At<T>(string className, string method, object?[] args, int index)
    {
        if (args[index] is T value)
        {
            return value;
        }

        // Null never matches a type pattern, so a null argument ends here, even where T is string.
        var given = args[index]?.GetType().Name ?? "null";
        throw new PhoneCallException($"{className}.{method} takes a {typeof(T).Name} as argument {index + 1}, not {given}.");
    }

    public static PhoneCallException NoMethod(string className, string method) =>
        new($"{className} has no method \"{method}\".");

    public static PhoneCallException NoField(string className, string field) =>
        new($"{className} has no field \"{field}\".");
}
