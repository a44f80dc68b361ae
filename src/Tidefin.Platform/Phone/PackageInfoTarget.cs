/*
 * Serves a single field, packageName, matched by exact case; every method call and any other field
 * name throws.
 */
namespace Tidefin.Platform.Phone;

/// <summary>One installed package; only its name is known.</summary>
internal sealed class PackageInfoTarget(string packageName) : IPhoneTarget
{
    public string ClassName => "android.content.pm.PackageInfo";

    public object? Call(string method, object?[] args) => throw PhoneArguments.NoMethod(ClassName, method);

    public object? Read(string field) =>
        field == "packageName" ? packageName : throw PhoneArguments.NoField(ClassName, field);
}
