using System.Globalization;

namespace Tidefin.Platform.Services;

/// <summary>One row of a leaderboard.</summary>
public sealed record BoardEntry(int Rank, string UserId, string UserName, long Value)
{
    /// <summary>The score as plain decimal digits, with a leading minus when negative.</summary>
    public string FormattedValue => Value.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => $"#{Rank} {UserName} ({UserId}): {FormattedValue}";
}
