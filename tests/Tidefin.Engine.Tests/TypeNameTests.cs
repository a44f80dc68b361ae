/*
 * Pins how TypeName.Of writes a type: a nested type is joined by a dot, where reflection's
 * FullName has a plus sign, and a generic type loses its arity and arguments.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class TypeNameTests
{
    private sealed class Nested
    {
    }

    [Theory]
    [InlineData(typeof(GlobalNamespaceProbe), "GlobalNamespaceProbe")]
    [InlineData(typeof(TypeNameTests), "Tidefin.Engine.Tests.TypeNameTests")]
    [InlineData(typeof(Nested), "Tidefin.Engine.Tests.TypeNameTests.Nested")]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List")]
    public void Full_type_names_are_namespace_qualified_and_bare_in_the_global_namespace(Type type, string expected) =>
        Assert.Equal(expected, TypeName.Of(type));
}
