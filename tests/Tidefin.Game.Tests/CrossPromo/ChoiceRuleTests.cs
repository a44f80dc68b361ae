/*
 * Puts the same catalogues through the banner manager and the house advert and expects the same
 * choices from both. Build hides the difference behind a Chooser: Set replaces the catalogue and
 * Choose runs ProcessData and returns the chosen name. Number 0 means a random draw, another
 * number is an index from zero, and an unusable choice leaves the earlier game in place. A change
 * to the rule in one promoter alone therefore fails its half of the cases.
 */
using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>The catalogue's choice rule, which the banner manager and the house advert apply alike through ProcessData.</summary>
public sealed class ChoiceRuleTests : IDisposable
{
    /// <summary>
    /// The priorities lie far apart, 100 against 0 and -7, so a draw weighted by them would clearly
    /// miss the even spread.
    /// </summary>
    private static readonly PromotedGame[] ThreeGames =
    [
        new("First", Priority: 100),
        new("Second", Priority: 0),
        new("Third", Priority: -7),
    ];

    private readonly PromoRig _rig = new();

    public enum Promoter
    {
        Banner,
        HouseAdvert,
    }

    public static TheoryData<Promoter> Promoters => new(Enum.GetValues<Promoter>());

    public void Dispose() => _rig.Dispose();

    [Theory]
    [MemberData(nameof(Promoters))]
    public void Number_0_draws_every_game_about_equally_whatever_their_priorities(Promoter promoter)
    {
        var chooser = Build(promoter, CatalogueText.Document(true, 0, ThreeGames));

        var draws = Enumerable.Range(0, 300).Select(_ => chooser.Choose()).ToList();

        var counts = draws.GroupBy(name => name).ToDictionary(group => group.Key ?? "none", group => group.Count());
        Assert.Equal(["First", "Second", "Third"], counts.Keys.Order());
        // 300 draws over three games average 100 each with a standard deviation of about 8, so
        // limits of 50 and 150 leave roughly six deviations on either side and chance failures are
        // negligible.
        Assert.All(counts.Values, count => Assert.InRange(count, 50, 150));
    }

    [Theory]
    [InlineData(Promoter.Banner, 2, "Third")]
    [InlineData(Promoter.HouseAdvert, 2, "Third")]
    [InlineData(Promoter.Banner, 1, "Second")]
    [InlineData(Promoter.HouseAdvert, 1, "Second")]
    public void Any_other_number_is_a_zero_based_index(Promoter promoter, int number, string expected)
    {
        var chooser = Build(promoter, CatalogueText.Document(true, number, ThreeGames));

        // Twenty repeats tell a fixed index from a lucky draw: number 2 must give Third each time.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(expected, chooser.Choose()));
    }

    /// <summary>
    /// The invalid cases are an index equal to the count (3 of 3), a negative index, an empty list,
    /// a missing list, and a valid index whose entry is null.
    /// </summary>
    [Theory]
    [InlineData(Promoter.Banner, "{\"GameNumber\":3,\"AllGames\":[{},{},{}]}")]
    [InlineData(Promoter.HouseAdvert, "{\"GameNumber\":3,\"AllGames\":[{},{},{}]}")]
    [InlineData(Promoter.Banner, "{\"GameNumber\":-1,\"AllGames\":[{},{},{}]}")]
    [InlineData(Promoter.HouseAdvert, "{\"GameNumber\":-1,\"AllGames\":[{},{},{}]}")]
    [InlineData(Promoter.Banner, "{\"GameNumber\":0,\"AllGames\":[]}")]
    [InlineData(Promoter.HouseAdvert, "{\"GameNumber\":0,\"AllGames\":[]}")]
    [InlineData(Promoter.Banner, "{\"GameNumber\":0}")]
    [InlineData(Promoter.HouseAdvert, "{\"GameNumber\":0}")]
    [InlineData(Promoter.Banner, "{\"GameNumber\":1,\"AllGames\":[{},null]}")]
    [InlineData(Promoter.HouseAdvert, "{\"GameNumber\":1,\"AllGames\":[{},null]}")]
    public void An_empty_or_invalid_choice_keeps_the_game_chosen_before_and_fetches_nothing(Promoter promoter, string invalid)
    {
        var chooser = Build(promoter, CatalogueText.Document(true, 1, ThreeGames));
        // Makes a valid choice first, so there is a game to keep; without it, keeping and choosing
        // nothing would look alike.
        Assert.Equal("Second", chooser.Choose());
        // A download would leave lines in the log, so it is emptied here and must still be empty
        // after the invalid choice.
        _rig.Log.Clear();

        chooser.Set(Json.Read<AllGameData>(invalid)!);

        Assert.Equal("Second", chooser.Choose());
        Assert.Empty(_rig.Log.Lines);
    }

    [Fact]
    public void The_house_advert_without_a_catalogue_chooses_nothing()
    {
        var advert = _rig.HouseAdvert(_rig.Address("/never-fetched.json"));

        advert.ProcessData();

        Assert.Null(advert.AdToDisplay);
        // A call that finds no catalogue must not use up the OnceOnly flag either.
        Assert.False(advert.OnceOnly);
    }

    private Chooser Build(Promoter promoter, string document)
    {
        var catalogue = Json.Read<AllGameData>(document)!;
        if (promoter == Promoter.Banner)
        {
            var banner = _rig.Banner(_rig.Address("/never-fetched.json"));
            // The catalogue is assigned directly, so these tests exercise the rule without the
            // server having to answer.
            banner.Data = catalogue;
            // Both delegates capture the same component, so replacing its catalogue through Set
            // leaves the earlier choice in it, which the invalid cases rely on.
            return new Chooser(data => banner.Data = data, () =>
            {
                banner.ProcessData();
                return banner.currentBanner?.GameName;
            });
        }

        var advert = _rig.HouseAdvert(_rig.Address("/never-fetched.json"));
        advert.Data = catalogue;
        return new Chooser(data => advert.Data = data, () =>
        {
            advert.ProcessData();
            // Null means no game has been chosen; the draw test counts such a result as "none",
            // which then fails its list of expected names.
            return advert.AdToDisplay?.GameName;
        });
    }

    private sealed record Chooser(Action<AllGameData> Set, Func<string?> Choose);
}
