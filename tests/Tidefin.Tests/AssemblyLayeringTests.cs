/*
 * Checks the layering of the built assemblies from their metadata. One theory gathers every name
 * an assembly reaches through its references and compares that set with a forbidden list; the
 * other searches an assembly's own methods for P/Invoke declarations. Both load assemblies by
 * simple name, so each name in the tables must resolve from the test's output folder.
 */
using System.Reflection;

namespace Tidefin.Tests;

/// <summary>The arrows between the projects point down only, and only the backend and the executable see native code.</summary>
public sealed class AssemblyLayeringTests
{
    private static readonly string[] Native = ["Raylib-cs", "Tidefin.Desktop"];

    /// <summary>
    /// Tidefin.Desktop has no Native in its row, since it is the backend and may reach Raylib-cs.
    /// </summary>
    public static TheoryData<string, string[]> ForbiddenReferences => new()
    {
        { "Tidefin.Engine", [.. Native, "Tidefin.Platform", "Tidefin.Game", "Tidefin.Content", "Tidefin"] },
        { "Tidefin.Platform", [.. Native, "Tidefin.Game", "Tidefin.Content", "Tidefin"] },
        { "Tidefin.Game", [.. Native, "Tidefin.Content", "Tidefin"] },
        { "Tidefin.Content", [.. Native, "Tidefin"] },
        { "Tidefin.Desktop", ["Tidefin.Platform", "Tidefin.Game", "Tidefin.Content", "Tidefin"] },
    };

    public static TheoryData<string> Headless => ["Tidefin.Engine", "Tidefin.Platform", "Tidefin.Game", "Tidefin.Content"];

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void An_assembly_reaches_none_of_the_assemblies_above_it_or_beside_it_even_through_others(string assembly, string[] forbidden)
    {
        var reached = Reached(assembly);

        Assert.Empty(reached.Intersect(forbidden));
    }

    [Theory]
    [MemberData(nameof(Headless))]
    public void A_headless_assembly_declares_no_native_calls(string assembly)
    {
        const BindingFlags everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // GetTypes also returns internal and nested types, and DeclaredOnly reports a method only
        // at the type that declares it.
        var native = Assembly.Load(assembly).GetTypes()
            .SelectMany(type => type.GetMethods(everything))
            .Where(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .Select(method => $"{method.DeclaringType}.{method.Name}");

        Assert.Empty(native);
    }

    /// <summary>Every assembly the named one references, directly or through the project's own assemblies.</summary>
    private static HashSet<string> Reached(string assembly)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        var waiting = new Queue<Assembly>([Assembly.Load(assembly)]);
        while (waiting.TryDequeue(out var next))
        {
            foreach (var reference in next.GetReferencedAssemblies())
            {
                // Add is false for a name already seen, so shared or circular references are
                // loaded once and the loop ends. Raylib-cs, for example, is recorded when a
                // project assembly references it, but its own references are not followed.
                if (reached.Add(reference.Name!) && reference.Name!.StartsWith("Tidefin", StringComparison.Ordinal))
                {
                    waiting.Enqueue(Assembly.Load(reference));
                }
            }
        }

        return reached;
    }
}
