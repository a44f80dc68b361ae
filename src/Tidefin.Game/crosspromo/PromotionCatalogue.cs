using System.Collections;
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

    /// <summary>
    /// The catalogue fetch as a timed routine: a GET of the address, checked once a frame; a failure logs its two lines
    /// and calls <paramref name="failed"/> if given, a document is logged and, when the reader takes it, handed to
    /// <paramref name="read"/>. It runs once; nothing retries.
    /// </summary>
    public static IEnumerator Fetch(string address, Action<AllGameData> read, Action? failed = null)
    {
        var fetch = WebRequest.Get(address);
        while (!fetch.IsDone)
        {
            yield return null;
        }

        if (fetch.Error.Length > 0)
        {
            Log.Warning("Got Errors + Fecthing Failed");
            Log.Warning(fetch.Error);
            failed?.Invoke();
            yield break;
        }

        Log.Info(fetch.Text);
        if (Read(fetch.Text) is { } catalogue)
        {
            read(catalogue);
        }
    }

    /// <summary>
    /// A picture download as a timed routine: a GET of the address as it is now, checked once a frame, whose picture,
    /// whatever the fetch yields, goes to <paramref name="arrived"/> before "loop Terminated" is logged.
    /// </summary>
    public static IEnumerator Download(string address, Action<Sprite> arrived)
    {
        var download = WebRequest.GetImage(address);
        while (!download.IsDone)
        {
            yield return null;
        }

        arrived(Picture(download));
        Log.Info("loop Terminated");
    }

    /// <summary>The fetched document as a catalogue, or none when the reader rejects it (said in one line).</summary>
    private static AllGameData? Read(string document)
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
    private static Sprite Picture(WebRequest download)
    {
        if (download.Error.Length > 0)
        {
            Log.Warning($"The promotion picture shows a placeholder: {download.Error}");
        }

        return Sprite.Whole(download.Texture);
    }
}
