/*
 * Runs the same two tests on both authoring components, GenerateJson and BannerJsonGenerate,
 * through their common type CatalogueDocumentWriter. Add creates the chosen component and enters
 * its values, one step lets it write, and the result is read from jstring and the log. The text is
 * compared with a handwritten document and then parsed again, so both the exact format and the
 * round trip are covered.
 */
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>The maker's two authoring components write the catalogue document from what was entered in the editor.</summary>
public sealed class AuthoringTests : IDisposable
{
    /// <summary>
    /// The second game was entered with just a name and a priority: its unset texts appear as empty
    /// strings, not as null or missing keys. Keys follow declaration order, so reordering the
    /// fields of the data class changes this text.
    /// </summary>
    private const string Expected =
        "{\"DisplayStatus\":true,\"GameNumber\":2,\"AllGames\":[" +
        "{\"GameName\":\"Reef Rally\",\"GameIconLink\":\"file:promo/icons/reef-rally.png\",\"GameGooglePlayLink\":\"https://apps.seastore.example/store/apps/details?id=com.corvane.reefrally\"," +
        "\"GameIOSlink\":\"https://ios-apps.example/app/reef-rally\",\"BundleId\":\"com.corvane.reefrally\",\"Priority\":3}," +
        "{\"GameName\":\"Gull Glide\",\"GameIconLink\":\"\",\"GameGooglePlayLink\":\"\",\"GameIOSlink\":\"\",\"BundleId\":\"\",\"Priority\":-1}]}";

    private readonly GameFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    public static TheoryData<string> Writers => new(nameof(GenerateJson), nameof(BannerJsonGenerate));

    [Theory]
    [MemberData(nameof(Writers))]
    public void The_document_is_one_line_in_declaration_order_and_reads_back_into_the_same_values(string writer)
    {
        var author = Add(writer, component =>
        {
            component.StartDisplayingAdsorNot = true;
            component.GameNumberTODisplayAd = 2;
            // Deliberately the opposite of StartDisplayingAdsorNot. The document says true, so the
            // component's own flag replaces the one held in the catalogue, as
            // GameNumberTODisplayAd supplies GameNumber.
            component.AllGamesDataForJson!.DisplayStatus = false;
            component.AllGamesDataForJson.AllGames =
            [
                new CorvaneCrossPromotion.GameData
                {
                    GameName = "Reef Rally",
                    GameIconLink = "file:promo/icons/reef-rally.png",
                    GameGooglePlayLink = "https://apps.seastore.example/store/apps/details?id=com.corvane.reefrally",
                    GameIOSlink = "https://ios-apps.example/app/reef-rally",
                    BundleId = "com.corvane.reefrally",
                    Priority = 3,
                },
                new CorvaneCrossPromotion.GameData { GameName = "Gull Glide", Priority = -1 },
            ];
        });

        // Writing happens in the component's first frame, so jstring may be read after this step
        // and not before.
        _fixture.Step();
        var read = Json.Read<AllGameData>(author.jstring)!;

        Assert.Equal(Expected, author.jstring);
        Assert.Contains(Expected, _fixture.Log.Lines);
        Assert.Equal((true, 2), (read.DisplayStatus, read.GameNumber));
        Assert.Equal(
            author.AllGamesDataForJson!.AllGames!.Select(Fields),
            read.AllGames!.Select(Fields));
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void Without_a_catalogue_nothing_is_written(string writer)
    {
        var author = Add(writer, component => component.AllGamesDataForJson = null);
        // Removes lines logged during setup, so the empty log below speaks for the step alone.
        _fixture.Log.Clear();

        _fixture.Step();

        Assert.Equal("", author.jstring);
        Assert.Empty(_fixture.Log.Lines);
    }

    /// <summary>
    /// Turns a game into a tuple, which compares by value, so the entered and the parsed games can
    /// be equal although they are different objects.
    /// </summary>
    private static (string, string, string, string, string, int) Fields(CorvaneCrossPromotion.GameData game) =>
        (game.GameName, game.GameIconLink, game.GameGooglePlayLink, game.GameIOSlink, game.BundleId, game.Priority);

    private static CatalogueDocumentWriter Add(string writer, Action<CatalogueDocumentWriter> enter)
    {
        var holder = new GameObject("Authoring");
        // Both branches pass the same entry callback; a name other than GenerateJson yields
        // BannerJsonGenerate, so a third writer would need its own case here.
        return writer == nameof(GenerateJson) ? holder.AddComponent<GenerateJson>(enter) : holder.AddComponent<BannerJsonGenerate>(enter);
    }
}
