namespace Tidefin.Game.Tests.Run;

/// <summary>A theory that is skipped, with the reason, where the game cannot be started as another user.</summary>
public sealed class AsOtherUserTheoryAttribute : TheoryAttribute
{
    public AsOtherUserTheoryAttribute()
    {
        if (OtherUser.WhyUnavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
