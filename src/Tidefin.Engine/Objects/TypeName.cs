namespace Tidefin.Engine;

/// <summary>A type's namespace-qualified name as log lines show it: bare for the global namespace.</summary>
public static class TypeName
{
    public static string Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0)
        {
            name = name[..tick];
        }

        if (type.IsNested && type.DeclaringType is { } outer)
        {
            return $"{Of(outer)}.{name}";
        }

        return string.IsNullOrEmpty(type.Namespace) ? name : $"{type.Namespace}.{name}";
    }
}
