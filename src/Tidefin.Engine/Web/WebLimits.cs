namespace Tidefin.Engine;

/// <summary>How long a fetch may take, how large its body may be, and how many redirects it follows.</summary>
public sealed record WebLimits(TimeSpan Timeout, long MaxBodyBytes, int MaxRedirects)
{
    public static WebLimits Default { get; } = new(TimeSpan.FromSeconds(15), 8L * 1024 * 1024, 3);
}
