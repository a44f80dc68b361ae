/*
 * Answers calls made by method name on the activity: one hands out a package manager, the other
 * starts an intent. Each case checks the argument count before reading arguments, and unknown
 * names throw.
 */
using Tidefin.Engine;

namespace Tidefin.Platform.Phone;

/// <summary>The running activity: its package manager, and starting a share.</summary>
internal sealed class ActivityTarget : IPhoneTarget
{
    public string ClassName => "android.app.Activity";

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "getPackageManager":
                PhoneArguments.Expect(ClassName, method, args, 0);
                return new PackageManagerTarget();
            case "startActivity":
                PhoneArguments.Expect(ClassName, method, args, 1);
                Start(PhoneArguments.At<IntentTarget>(ClassName, method, args, 0));
                return null;
            default:
                throw PhoneArguments.NoMethod(ClassName, method);
        }
    }

    public object? Read(string field) => throw PhoneArguments.NoField(ClassName, field);

    private static void Start(IntentTarget intent)
    {
        // A chooser is unwrapped one level to the intent it offers. Only a plain-text send that
        // carries a text extra reaches PhoneBridge.Share; anything else, including a chooser with
        // nothing offered, ends in a warning that names the outer action, and the caller still
        // gets a normal return.
        var sent = intent.Action == IntentTarget.ActionChooser ? intent.Offered : intent;
        var text = sent?.Extra(IntentTarget.ExtraText);
        if (sent is { Action: IntentTarget.ActionSend, Type: "text/plain" } && text is not null)
        {
            PhoneBridge.Share(text);
            return;
        }

        Log.Warning($"Nothing on this desktop handles the intent \"{intent.Action}\".");
    }
}
