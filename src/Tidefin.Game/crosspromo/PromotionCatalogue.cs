using System.Text.Json;
using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>What the banner and the house advert do alike with their own copies of the catalogue.</summary>
internal static class PromotionCatalogue
{
    /// <summary>
    /// The catalogue's choice: a random game for <see cref="AllGameData.GameNumber"/> 0, otherwise the entry at
    /// that index; none without games or with an index outside them. <see cref="GameData.Priority"/> plays no part.
    /// </summary>
    public static GameData? Choose(AllGameData? catalogue)
    {
        var games = catalogue?.AllGames;
        if (games is null || games.Count == 0)
        {
            return null;
        }

        var index = catalogue!.GameNumber == 0 ? Random.Shared.Next(games.Count) : catalogue.GameNumber;
        return index >= 0 && index < games.Count ? games[index] : null;
    }

    /// <summary>The fetched document as a catalogue, or none when the reader rejects it (said in one line).</summary>
    public static AllGameData? Read(string document)
    {
        try
        {
            var catalogue = Json.Read<AllGameData>(document);
            if (catalogue is null)
            {
                Log.Warning("The promotion catalogue was rejected: the document is null.");
            }

            return catalogue;
        }
        catch (JsonException error)
        {
            Log.Warning($"The promotion catalogue was rejected: {error.Message}");
            return null;
        }
    }

    /// <summary>The whole fetched picture, pivot at its centre; a failed fetch gives the fetch's placeholder, said in one line.</summary>
    public static Sprite Picture(WebRequest download)
    {
        if (download.Error.Length > 0)
        {
            Log.Warning($"The promotion picture shows a placeholder: {download.Error}");
        }

        return Sprite.Whole(download.Texture);
    }
}
