namespace Tidefin.Platform.Phone;

/// <summary>What stands behind a <see cref="PhoneObject"/>; throws <see cref="PhoneCallException"/> for what it lacks.</summary>
internal interface IPhoneTarget
{
    string ClassName { get; }

    object? Call(string method, object?[] args);

    object? Read(string field);
}
