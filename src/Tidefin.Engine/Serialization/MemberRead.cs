namespace Tidefin.Engine;

/// <summary>
/// What <see cref="Json.ReadMembers{T}(string)"/> found: the record (null when the text holds none, or the JSON
/// literal null), the public fields it took, the members it could not take, the first reason why, and the fields
/// the text gave more than once (the last value is kept).
/// </summary>
public sealed record MemberRead<T>(T? Record, IReadOnlyList<string> Taken, IReadOnlyList<string> Dropped, string Problem, IReadOnlyList<string> Repeated)
    where T : class
{
    /// <summary>Every member of the text was taken (members the record does not know are ignored, not dropped).</summary>
    public bool IsWhole => Problem.Length == 0;

    /// <summary>The text could not give a single member: not an object, or nothing in it readable.</summary>
    public bool IsUnreadable => Problem.Length > 0 && (Record is null || Taken.Count == 0);
}
