/*
 * Checks the JSON form of a small record in both directions: the exact text written, the members
 * read back by name, and the results for null, broken and mismatched text.
 */
using System.Text.Json;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// Uses public fields, and their order here is the order expected in the written text.
    /// </summary>
    private sealed class Record
    {
        public int Second;
        public string? Name = null;
        public bool Flag;
    }

    [Fact]
    public void Public_fields_are_written_compactly_in_declaration_order_with_null_as_null()
    {
        Assert.Equal("{\"Second\":2,\"Name\":null,\"Flag\":true}", Json.Write(new Record { Second = 2, Flag = true }));
    }

    /// <summary>
    /// Members absent from the text keep their defaults, 0 and null, and Extra is skipped although
    /// it holds an array.
    /// </summary>
    [Theory]
    [InlineData("{\"Name\":\"Ana\",\"Extra\":[1,2]}", 0, "Ana")]
    [InlineData("{\"Second\":9}", 9, null)]
    [InlineData("{\"Name\":null}", 0, null)]
    public void Reading_takes_members_by_name_and_ignores_unknown_ones(string json, int second, string? name)
    {
        var record = Json.Read<Record>(json);

        Assert.NotNull(record);
        Assert.Equal(second, record.Second);
        Assert.Equal(name, record.Name);
    }

    [Fact]
    public void The_null_literal_reads_as_no_record_and_bad_text_throws()
    {
        Assert.Null(Json.Read<Record>("null"));
        Assert.Throws<JsonException>(() => Json.Read<Record>("{\"Second\":"));
        // Well-formed JSON of the wrong shape, an array where an object is needed, throws just as
        // cut-off text does.
        Assert.Throws<JsonException>(() => Json.Read<Record>("[1]"));
    }
}
