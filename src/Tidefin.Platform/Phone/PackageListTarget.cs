/*
 * Wraps a list of package names and answers size and get by method name, building a new
 * PackageInfoTarget for each entry read.
 */
namespace Tidefin.Platform.Phone;

/// <summary>The list of installed packages, read one entry at a time.</summary>
internal sealed class PackageListTarget(IReadOnlyList<string> packageNames) : IPhoneTarget
{
    public string ClassName => "java.util.List";

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "size":
                PhoneArguments.Expect(ClassName, method, args, 0);
                return packageNames.Count;
            case "get":
                PhoneArguments.Expect(ClassName, method, args, 1);
                var index = PhoneArguments.At<int>(ClassName, method, args, 0);
                // Checked here so that a bad index surfaces as a PhoneCallException, like other
                // failed calls, and not as the list's own exception. A list of 3 accepts 0 to 2;
                // an empty list accepts none.
                if (index < 0 || index >= packageNames.Count)
                {
                    throw new PhoneCallException($"{ClassName}.get: index {index} is outside the list of {packageNames.Count}.");
                }

                return new PackageInfoTarget(packageNames[index]);
            default:
                throw PhoneArguments.NoMethod(ClassName, method);
        }
    }

    public object? Read(string field) => throw PhoneArguments.NoField(ClassName, field);
}
