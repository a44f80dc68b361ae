using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tidefin.Engine;

/// <summary>
/// Which addresses the game may hand to the system opener: http and https with a host, and the two app
/// schemes of the social links. Everything else (files, scripts, relative paths, user information before the host,
/// anything an opener could take for an option, text with invisible formatting characters that would show a reader
/// another address than the one opened) is refused.
/// </summary>
public static class AddressPolicy
{
    private static readonly string[] AppSchemes = ["fb", "twitter"];

    /// <summary>What an address may hold after an app scheme: the characters a web address's path, query and fragment may hold.</summary>
    private static readonly SearchValues<char> AddressCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~!$&'()*+,;=:@/?#%");

    public static bool IsAllowed(string? address)
    {
        if (string.IsNullOrEmpty(address) || !char.IsAsciiLetter(address[0]) || !IsVisibleText(address))
        {
            return false;
        }

        var colon = address.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0)
        {
            return false;
        }

        var scheme = address[..colon].ToLowerInvariant();
        if (scheme is "http" or "https")
        {
            // User information before the host shows a reader one place and opens another.
            return Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && uri.Scheme == scheme
                && uri.Host.Length > 0
                && uri.UserInfo.Length == 0;
        }

        return AppSchemes.Contains(scheme) && IsAddressPart(address.AsSpan(colon + 1));
    }

    /// <summary>Whole characters only, none of them a control, a blank or a formatting mark (bidirectional overrides, zero-width characters).</summary>
    private static bool IsVisibleText(string address)
    {
        var rest = address.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var length) != OperationStatus.Done
                || Rune.IsControl(rune)
                || Rune.IsWhiteSpace(rune)
                || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
            {
                return false;
            }

            rest = rest[length..];
        }

        return true;
    }

    /// <summary>Not empty, only address characters, and every "%" followed by two hexadecimal digits.</summary>
    private static bool IsAddressPart(ReadOnlySpan<char> part)
    {
        if (part.IsEmpty || part.ContainsAnyExcept(AddressCharacters))
        {
            return false;
        }

        for (var i = part.IndexOf('%'); i >= 0; i = part.IndexOf('%'))
        {
            if (i + 2 >= part.Length || !char.IsAsciiHexDigit(part[i + 1]) || !char.IsAsciiHexDigit(part[i + 2]))
            {
                return false;
            }

            part = part[(i + 3)..];
        }

        return true;
    }
}
