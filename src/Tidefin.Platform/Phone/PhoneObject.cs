using Tidefin.Engine;

namespace Tidefin.Platform.Phone;

/// <summary>
/// An object of the phone platform, answered on the desktop: an intent, the activity, the package manager
/// and what it lists. Unknown names are logged as errors and give the default value, never an exception.
/// </summary>
public sealed class PhoneObject
{
    /// <summary>Creates a new object of a named class; only intents can be created.</summary>
    public PhoneObject(string className, params object?[] args)
    {
        ClassName = className ?? string.Empty;
        if (ClassName == PhoneBridge.IntentClassName && (args is null || args.Length == 0))
        {
            Target = new IntentTarget();
        }
        else
        {
            Log.Error($"Phone bridge: cannot create \"{ClassName}\" with {args?.Length ?? 1} argument(s).");
        }
    }

    internal PhoneObject(IPhoneTarget target)
    {
        Target = target;
        ClassName = target.ClassName;
    }

    public string ClassName { get; }

    internal IPhoneTarget? Target { get; }

    public void Call(string method, params object?[] args) => Call<object>(method, args);

    public T? Call<T>(string method, params object?[] args) =>
        PhoneValues.Run<T>($"{ClassName}.{method}", () => Live(method).Call(method, PhoneValues.Unwrap(args)));

    public T? Get<T>(string field) =>
        PhoneValues.Run<T>($"{ClassName}.{field}", () => Live(field).Read(field));

    private IPhoneTarget Live(string member) =>
        Target ?? throw new PhoneCallException($"\"{member}\" on \"{ClassName}\", which could not be created, does nothing.");
}
