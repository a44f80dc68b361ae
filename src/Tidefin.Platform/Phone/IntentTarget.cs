/*
 * Collects an action, a type and string extras through calls made by method name, for
 * ActivityTarget to read back through the typed members when the intent is started. Each setter
 * returns the same instance, so calls can be chained and change one shared object. Chooser wraps a
 * finished intent in a second one.
 */
namespace Tidefin.Platform.Phone;

/// <summary>An intent: an action, a type and text extras, enough for a share and its chooser.</summary>
internal sealed class IntentTarget : IPhoneTarget
{
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string ExtraTitle = "android.intent.extra.TITLE";

    /// <summary>
    /// Keys are case-sensitive, and putting a name again replaces its earlier value.
    /// </summary>
    private readonly Dictionary<string, string> _extras = [];

    public string ClassName => PhoneBridge.IntentClassName;

    public string Action { get; private set; } = string.Empty;

    public string Type { get; private set; } = string.Empty;

    /// <summary>The intent a chooser offers to send.</summary>
    public IntentTarget? Offered { get; private init; }

    public static IntentTarget Chooser(IntentTarget offered, string title)
    {
        // The title goes into the chooser's own extras while the text to share stays in the
        // offered intent, so a reader has to go through Offered to find it.
        var chooser = new IntentTarget { Action = ActionChooser, Offered = offered };
        chooser._extras[ExtraTitle] = title;
        return chooser;
    }

    /// <summary>
    /// Gives null for a name that was never put, which ActivityTarget uses to tell a missing text
    /// from an empty one.
    /// </summary>
    public string? Extra(string name) => _extras.GetValueOrDefault(name);

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "setAction":
                PhoneArguments.Expect(ClassName, method, args, 1);
                Action = PhoneArguments.At<string>(ClassName, method, args, 0);
                return this;
            case "setType":
                PhoneArguments.Expect(ClassName, method, args, 1);
                Type = PhoneArguments.At<string>(ClassName, method, args, 0);
                return this;
            case "putExtra":
                PhoneArguments.Expect(ClassName, method, args, 2);
                // Both the name and the value are read as strings; no other kind of extra is
                // stored.
                _extras[PhoneArguments.At<string>(ClassName, method, args, 0)] = PhoneArguments.At<string>(ClassName, method, args, 1);
                return this;
            default:
                throw PhoneArguments.NoMethod(ClassName, method);
        }
    }

    public object? Read(string field) => throw PhoneArguments.NoField(ClassName, field);
}
