/*
 * Reads colours back from the UI draw list to check that the overlay paints with the palette set
 * on the platform. Show puts one of four screens up and returns the palette colours that must
 * appear on it. The theory checks both directions: no drawn colour lies outside the palette, and
 * no expected colour is missing. The other test sets no palette and accepts greys alone.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;
using Tidefin.Platform.Drawing;
using Tidefin.Platform.Tests.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class OverlayColorsTests
{
    // One colour per part, told apart by their red alone, so a drawn colour names the part it came from.
    private static readonly OverlayColors Given = new()
    {
        Backdrop = new Color(0.1f, 0f, 0f, 0.9f),
        Card = new Color(0.2f, 0f, 0f),
        Band = new Color(0.3f, 0f, 0f),
        SecondBand = new Color(0.4f, 0f, 0f),
        Deep = new Color(0.5f, 0f, 0f),
        Accent = new Color(0.6f, 0f, 0f),
        Text = new Color(0.7f, 0f, 0f),
        SoftText = new Color(0.8f, 0f, 0f),
    };

    /// <summary>
    /// These names must match the cases in Show. An unknown name falls to its default and puts up
    /// the leaderboard, so a misspelt one would test the wrong screen without failing.
    /// </summary>
    public static TheoryData<string> Screens => new("banner", "interstitial", "second network video", "leaderboard");

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_of_the_overlay_is_drawn_in_the_colours_it_was_given_and_no_others(string screen)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        fixture.Platform.Colors = Given;
        var expected = Show(fixture, screen);

        // Commands with a softness other than zero are left out, so their colours are not held to
        // the palette.
        var drawn = fixture.Host.Engine.Ui.DrawList.Commands
            .Where(command => command.Softness == 0f)
            .Select(command => command.Color)
            .ToHashSet();

        var given = new[] { Given.Backdrop, Given.Card, Given.Band, Given.SecondBand, Given.Deep, Given.Accent, Given.Text, Given.SoftText };
        // Assert.All passes on an empty set, so a screen that drew nothing must be ruled out
        // first.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, colour => Assert.Contains(colour, given));
        Assert.All(expected, colour => Assert.Contains(colour, drawn));
    }

    [Fact]
    public void Without_the_games_colours_the_overlay_draws_in_its_own_plain_greys()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // The returned colours are ignored, as they name the Given palette, which is not set here.
        Show(fixture, "interstitial");

        var drawn = fixture.Host.Engine.Ui.DrawList.Commands.Where(command => command.Softness == 0f).Select(command => command.Color).ToList();

        Assert.NotEmpty(drawn);
        // A grey has equal red, green and blue; alpha is not checked.
        Assert.All(drawn, colour => Assert.True(colour.R == colour.G && colour.G == colour.B, $"{colour} is not a grey"));
    }

    /// <summary>Puts the screen up and returns the colours it must show.</summary>
    private static Color[] Show(StandInFixture fixture, string screen)
    {
        switch (screen)
        {
            case "banner":
                new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Top).Load(AdQuery.Blank());
                fixture.Run(1.1);
                return [Given.Deep, Given.Accent, Given.Text];
            case "interstitial":
                var interstitial = new FullScreenAd(StandInSettings.InterstitialUnit);
                interstitial.Load(AdQuery.Blank());
                fixture.Run(1.1);
                interstitial.Show();
                // Runs past the two-second countdown, so the screen is read with its close control
                // available.
                fixture.Run(2.1);
                return [Given.Backdrop, Given.Card, Given.Band, Given.Deep, Given.Accent, Given.Text, Given.SoftText];
            case "second network video":
                VideoNetwork.Current.Initialize(StandInSettings.SecondGameId);
                VideoNetwork.Current.IsReady("rewardedVideo");
                fixture.Run(1.1);
                VideoNetwork.Current.Show("rewardedVideo", new PlaybackOptions());
                fixture.Run(0.5);
                // SecondBand takes the place that Band has on the interstitial, so a video drawn
                // with the primary network's band fails for lack of it.
                return [Given.Backdrop, Given.Card, Given.SecondBand, Given.Deep, Given.Accent, Given.Text, Given.SoftText];
            default:
                // The board is opened after sign-in and a reported score, so the player has an
                // entry on it.
                var services = ServicesSteps.Activated();
                ServicesSteps.SignIn(fixture, services);
                ServicesSteps.Report(fixture, services, 3000);
                services.ShowBoard(StandInSettings.LeaderboardId);
                fixture.Run(0.1);
                return [Given.Backdrop, Given.Card, Given.Deep, Given.Accent, Given.Text, Given.SoftText];
        }
    }
}
