/*
 * Answers getInstalledPackages from the stored setting; other names or wrong arguments throw a
 * PhoneCallException, which PhoneValues.Run logs and turns into a default.
 */
namespace Tidefin.Platform.Phone;

/// <summary>The package manager: lists the packages the installed setting names.</summary>
internal sealed class PackageManagerTarget : IPhoneTarget
{
    public string ClassName => "android.content.pm.PackageManager";

    public object? Call(string method, object?[] args)
    {
        if (method != "getInstalledPackages")
        {
            throw PhoneArguments.NoMethod(ClassName, method);
        }

        PhoneArguments.Expect(ClassName, method, args, 1);
        // The int is checked for its type only; its value does not change the list.
        PhoneArguments.At<int>(ClassName, method, args, 0);
        return new PackageListTarget(PhoneBridge.InstalledPackages());
    }

    public object? Read(string field) => throw PhoneArguments.NoField(ClassName, field);
}
