using System.Text.Json;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>Catalogue documents as the maker's server would send them, written by hand rather than by the game's writer.</summary>
internal static class CatalogueText
{
    public static string Document(bool displayStatus, int gameNumber, params PromotedGame[] games)
    {
        var entries = games.Select(game =>
            $"{{\"GameName\":{Quote(game.Name)},\"GameIconLink\":{Quote(game.Icon)},\"GameGooglePlayLink\":{Quote(game.Store)}," +
            $"\"GameIOSlink\":\"\",\"BundleId\":{Quote("com.corvane." + game.Name.ToLowerInvariant())},\"Priority\":{game.Priority}}}");
        return $"{{\"DisplayStatus\":{(displayStatus ? "true" : "false")},\"GameNumber\":{gameNumber},\"AllGames\":[{string.Join(",", entries)}]}}";
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
