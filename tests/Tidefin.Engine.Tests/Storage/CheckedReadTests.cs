/*
 * Checks how the engine's settings answer reads that carry a default and, for numbers, a range.
 * Each theory puts a raw value under a key, reads it back and counts the warnings in the fixture's
 * log. An absent value gives the default silently, while an unsuitable one gives the default and
 * one warning.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

public sealed class CheckedReadTests
{
    /// <summary>
    /// The read below uses default 100 and range 0 to 100. The row -5 gives 100 and not 0, which
    /// shows that a value out of range is replaced by the default and not clamped to the nearest
    /// bound.
    /// </summary>
    public static TheoryData<object?, int, int> StoredPercentages => new()
    {
        // stored value (null: none), value read, warnings
        { null, 100, 0 },
        { 40, 40, 0 },
        { 0, 0, 0 },
        { 101, 100, 1 },
        { -5, 100, 1 },
        { 0.5f, 100, 1 },
        { "loud", 100, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredPercentages))]
    public void A_whole_number_out_of_range_or_of_another_kind_falls_back_with_one_warning(object? stored, int expected, int warnings)
    {
        using var fixture = new EngineFixture();
        StoredValue.Store(fixture.Engine.Settings, "volume", stored);

        var read = fixture.Engine.Settings.ReadInt("volume", 100, 0, 100);

        Assert.Equal(expected, read);
        var lines = Warnings(fixture);
        Assert.Equal(warnings, lines.Count);
        // Passes on an empty list, so the rows without warnings need no case of their own.
        Assert.All(lines, line => Assert.Contains("\"volume\"", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Default 0.75, range 0.5 to 1. The lower bound itself is accepted. The whole number 1 lies
    /// within the range but is of another kind, so it is not converted.
    /// </summary>
    public static TheoryData<object?, float, int> StoredScales => new()
    {
        { null, 0.75f, 0 },
        { 0.5f, 0.5f, 0 },
        { 1.5f, 0.75f, 1 },
        { 1, 0.75f, 1 },
        { "big", 0.75f, 1 },
    };

    [Theory]
    [MemberData(nameof(StoredScales))]
    public void A_float_out_of_range_or_of_another_kind_falls_back_with_one_warning(object? stored, float expected, int warnings)
    {
        using var fixture = new EngineFixture();
        StoredValue.Store(fixture.Engine.Settings, "scale", stored);

        Assert.Equal(expected, fixture.Engine.Settings.ReadFloat("scale", 0.75f, 0.5f, 1f));
        Assert.Equal(warnings, Warnings(fixture).Count);
    }

    /// <summary>
    /// The stored 7 is not turned into the text "7".
    /// </summary>
    [Theory]
    [InlineData(null, "Space", 0)]
    [InlineData("R", "R", 0)]
    [InlineData(7, "Space", 1)]
    public void A_text_falls_back_with_one_warning_only_when_a_number_is_stored(object? stored, string expected, int warnings)
    {
        using var fixture = new EngineFixture();
        StoredValue.Store(fixture.Engine.Settings, "key", stored);

        Assert.Equal(expected, fixture.Engine.Settings.ReadText("key", "Space"));
        Assert.Equal(warnings, Warnings(fixture).Count);
    }

    private static List<string> Warnings(EngineFixture fixture) =>
        [.. fixture.Log.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text)];
}
