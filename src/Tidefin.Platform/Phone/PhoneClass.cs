/*
 * Resolves static members by the pair of class and member name. Both public methods run a private
 * lookup inside PhoneValues.Run, which logs a PhoneCallException and returns the default, or wraps
 * a resulting target in a PhoneObject.
 */
namespace Tidefin.Platform.Phone;

/// <summary>A class of the phone platform, for its static fields and methods: the intent and the game player.</summary>
public sealed class PhoneClass(string name)
{
    public string Name { get; } = name ?? string.Empty;

    public T? GetStatic<T>(string field) => PhoneValues.Run<T>($"{Name}.{field}", () => ReadStatic(field));

    public T? CallStatic<T>(string method, params object?[] args) =>
        PhoneValues.Run<T>($"{Name}.{method}", () => CallStatic(method, PhoneValues.Unwrap(args)));

    /// <summary>
    /// Order matters: the fourth arm catches unknown fields of known classes, which the last arm
    /// would otherwise report as an unknown class.
    /// </summary>
    private object? ReadStatic(string field) => (Name, field) switch
    {
        (PhoneBridge.IntentClassName, "ACTION_SEND") => IntentTarget.ActionSend,
        (PhoneBridge.IntentClassName, "EXTRA_TEXT") => IntentTarget.ExtraText,
        (PhoneBridge.PlayerClassName, "currentActivity") => new ActivityTarget(),
        (PhoneBridge.IntentClassName or PhoneBridge.PlayerClassName, _) => throw PhoneArguments.NoField(Name, field),
        _ => throw UnknownClass(),
    };

    private object? CallStatic(string method, object?[] args)
    {
        if (Name is not (PhoneBridge.IntentClassName or PhoneBridge.PlayerClassName))
        {
            throw UnknownClass();
        }

        if (Name != PhoneBridge.IntentClassName || method != "createChooser")
        {
            throw PhoneArguments.NoMethod(Name, method);
        }

        PhoneArguments.Expect(Name, method, args, 2);
        // Arguments arrive unwrapped, so a PhoneObject whose creation failed is null here and is
        // refused as argument 1.
        var offered = PhoneArguments.At<IntentTarget>(Name, method, args, 0);
        return IntentTarget.Chooser(offered, PhoneArguments.At<string>(Name, method, args, 1));
    }

    private PhoneCallException UnknownClass() => new($"there is no class \"{Name}\".");
}
