namespace Tidefin.Game.Tests.Play;

/// <summary>The ten levels' numbers, for the tests that measure something in every level's own content.</summary>
public static class EveryLevel
{
    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, 10)];
}
