/*
 * Maps a file address to a full path by dropping the scheme, decoding percent escapes, normalising
 * and then comparing prefixes.
 */
namespace Tidefin.Engine;

/// <summary>Resolves a "file:" address inside the content folder, refusing anything that would leave it.</summary>
internal static class ContentPath
{
    public static string Resolve(string address, string contentFolder)
    {
        var path = address["file:".Length..];
        if (path.StartsWith("//", StringComparison.Ordinal))
        {
            path = path[2..];
        }

        // Decoded before GetFullPath, so escaped dot segments are collapsed as well.
        path = Uri.UnescapeDataString(path);
        if (path.Length == 0 || path.Contains('\0', StringComparison.Ordinal))
        {
            throw new WebFetchException($"The file address {address} names no file.");
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        var full = Path.GetFullPath(path, root);
        // The separator belongs to the prefix; without it a sibling named content2 would pass for
        // content.
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new WebFetchException($"The file address {address} points outside the content folder.");
        }

        return full;
    }
}
