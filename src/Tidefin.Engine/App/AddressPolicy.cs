namespace Tidefin.Engine;

/// <summary>
/// Which addresses the game may hand to the system opener: http and https with a host, and the two app
/// schemes of the social links. Everything else (files, scripts, relative paths, anything an opener could
/// take for an option) is refused.
/// </summary>
public static class AddressPolicy
{
    private static readonly string[] AppSchemes = ["fb", "twitter"];

    public static bool IsAllowed(string? address)
    {
        if (string.IsNullOrEmpty(address) || !char.IsAsciiLetter(address[0]))
        {
            return false;
        }

        foreach (var c in address)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }

        var colon = address.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return false;
        }

        var scheme = address[..colon].ToLowerInvariant();
        if (scheme is "http" or "https")
        {
            return Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && uri.Scheme == scheme
                && uri.Host.Length > 0;
        }

        return AppSchemes.Contains(scheme) && colon < address.Length - 1;
    }
}
