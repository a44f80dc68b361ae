/*
 * Shares one VirtualDisplay among the test classes that name this collection.
 */
namespace Tidefin.Desktop.Tests;

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Virtual display";
}
