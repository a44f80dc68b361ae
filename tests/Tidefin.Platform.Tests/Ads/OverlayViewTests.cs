/*
 * Checks the overlay as a player meets it: input goes in through the engine's pointer, keys and
 * gamepad, and results are read from the text and rectangles in the draw list. Click and Back
 * press and release on separate frames, because the engine takes input in when it steps. TextAt
 * finds a drawn text, whose rectangle then serves as the place to click. The coordinates assume a
 * screen of 1280 by 720.
 */
using System.Numerics;
using Tidefin.Engine;
using Tidefin.Platform.Ads;
using Tidefin.Platform.Ads.Primary;
using Tidefin.Platform.Ads.Second;
using Tidefin.Platform.Drawing;
using Tidefin.Platform.Services;
using Tidefin.Platform.Tests.Services;
using Tidefin.Platform.Tests.StandIns;

namespace Tidefin.Platform.Tests.Ads;

public sealed class OverlayViewTests
{
    /// <summary>
    /// The middle of the 1280 by 720 screen, a point the game button covers.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void A_full_screen_advert_takes_the_pointer_from_the_game_until_its_close_control_is_used()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var gameButton = GameButton(out var clicks);
        var interstitial = Loaded(fixture);
        var closed = new Recorder();
        interstitial.Closed += (_, _) => closed.Add("Closed");
        Time.TimeScale = 0f;

        interstitial.Show();
        // Lands on the game button while the advert is up, so it must not be counted.
        Click(fixture, Centre);
        fixture.Run(1);
        Assert.Null(TextAt(fixture, "X"));

        fixture.Run(1.1);
        var close = TextAt(fixture, "X");
        Assert.NotNull(close);
        // Clicks where the control was drawn, so the test holds if the layout moves it.
        Click(fixture, new Vector2(close.Value.Rect.CenterX, close.Value.Rect.CenterY));
        fixture.Delivered();
        Click(fixture, Centre);

        Assert.Equal(["Closed"], closed.Said);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
        // Two clicks were made at the centre; only the one after closing reached the button.
        Assert.Equal(1, clicks());
        Assert.True(EngineObject.Exists(gameButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_gamepads_b_closes_an_interstitial_after_its_countdown_and_not_before(bool gamepad)
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var interstitial = Loaded(fixture);
        var closed = new Recorder();
        interstitial.Closed += (_, _) => closed.Add("Closed");
        Time.TimeScale = 0f;
        interstitial.Show();
        var shown = fixture.Platform.Overlay.FullScreen;

        // Back steps two frames of its own, so the 0.2 s margin must be wide enough to keep its
        // press inside the countdown.
        fixture.Run(ShowingAd.InterstitialCloseSeconds - 0.2);
        Back(fixture, gamepad);
        // Kept now and asserted later, because the second Back takes the advert down.
        var upDuringCountdown = fixture.Platform.Overlay.FullScreen;
        fixture.Run(0.3);
        Back(fixture, gamepad);
        fixture.Delivered();

        Assert.Same(shown, upDuringCountdown);
        Assert.Null(fixture.Platform.Overlay.FullScreen);
        Assert.Equal(["Closed"], closed.Said);
    }

    [Fact]
    public void A_steering_key_held_since_before_the_advert_neither_focuses_nor_closes_it()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var interstitial = Loaded(fixture);
        var input = fixture.Host.Engine.Input;
        input.SetKey(Key.Left, true);
        fixture.Run(1);
        Time.TimeScale = 0f;

        interstitial.Show();
        // Runs a second past the countdown, so the close control is there to be focused and a null
        // focus can be put down to the held key.
        fixture.Run(ShowingAd.InterstitialCloseSeconds + 1);
        var focusedWhileHeld = fixture.Host.Engine.Ui.Focus.Focused;
        // Release and press need a frame each; set within one frame, the key would still look held
        // and give no new press.
        input.SetKey(Key.Left, false);
        fixture.Host.Step();
        input.SetKey(Key.Left, true);
        fixture.Host.Step();

        Assert.Null(focusedWhileHeld);
        Assert.NotNull(fixture.Host.Engine.Ui.Focus.Focused);
        // The fresh press moves the focus onto the advert but does not activate the control, so
        // the advert stays up.
        Assert.NotNull(fixture.Platform.Overlay.FullScreen);
    }

    [Fact]
    public void Every_advert_carries_the_ad_label_and_a_banner_is_a_full_width_strip_at_its_place()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        var banner = new BannerStrip(StandInSettings.BannerUnit, StripSize.FullWidth, StripPlacement.Bottom);
        banner.Load(AdQuery.Blank());
        fixture.Run(1.1);

        var commands = fixture.Host.Engine.Ui.DrawList.Commands;
        // The strip spans the full 1280 width, and 670 + 50 = 720 puts its lower edge on the
        // bottom of the screen.
        Assert.Contains(commands, command => command.Kind == UiDrawKind.Rectangle && command.Rect == new UiRect(0f, 670f, 1280f, 50f));
        Assert.Single(commands, command => command.Text == "Ad");

        VideoNetwork.Current.Initialize(StandInSettings.SecondGameId);
        VideoNetwork.Current.IsReady("rewardedVideo");
        fixture.Run(1.1);
        VideoNetwork.Current.Show("rewardedVideo", new PlaybackOptions());
        fixture.Run(2.1);

        // The banner stays drawn while the video is up, so the count rises from one label to two.
        Assert.Equal(2, fixture.Host.Engine.Ui.DrawList.Commands.Count(command => command.Text == "Ad"));
        // About 2.1 s into the video the reward is still pending, yet the close control is already
        // offered.
        Assert.NotNull(TextAt(fixture, "Reward in 3 s"));
        Assert.NotNull(TextAt(fixture, "X"));
    }

    [Fact]
    public void The_leaderboard_screen_lists_the_rows_with_the_players_in_gold_and_closes()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        // The plain palette is all greys, so a gold accent is set to make the player's highlight
        // recognisable.
        fixture.Platform.Colors = OverlayColors.Plain with { Accent = Color.FromHex("#F5C044") };
        var services = ServicesSteps.Activated();
        ServicesSteps.SignIn(fixture, services);
        ServicesSteps.Report(fixture, services, 3000);

        services.ShowBoard(StandInSettings.LeaderboardId);
        fixture.Run(0.1);

        var player = TextAt(fixture, StandInSettings.DefaultAccountName);
        Assert.NotNull(player);
        Assert.NotNull(TextAt(fixture, "Coralie Drift"));
        // Later commands paint over earlier ones, so the last rectangle under the name's centre is
        // the one seen behind it, not the card or backdrop.
        var highlight = fixture.Host.Engine.Ui.DrawList.Commands.Last(command =>
            command.Kind == UiDrawKind.Rectangle && command.Rect.Contains(player.Value.Rect.CenterX, player.Value.Rect.CenterY));
        Assert.Equal(Color.FromHex("#F5C044"), highlight.Color);

        var close = TextAt(fixture, "X")!.Value;
        Click(fixture, new Vector2(close.Rect.CenterX, close.Rect.CenterY));

        // No wait for callbacks is needed: the board is gone within the frames that Click steps.
        Assert.Null(fixture.Platform.Overlay.Board);
        Assert.Null(TextAt(fixture, "Coralie Drift"));
    }

    [Fact]
    public void A_player_below_the_top_ten_is_drawn_as_an_eleventh_row_after_the_ten()
    {
        using var fixture = new StandInFixture().InterstitialsAtOnce();
        ServicesSteps.ShowBoardWithPlayerBelowTopTen(fixture);
        fixture.Run(0.1);

        var tenth = TextAt(fixture, "Rival 10");
        var player = TextAt(fixture, StandInSettings.DefaultAccountName);
        Assert.NotNull(tenth);
        Assert.NotNull(player);
        // The player stands 13th, so the row after the tenth skips places 11 and 12 and keeps the
        // true rank.
        Assert.Null(TextAt(fixture, "Rival 11"));
        Assert.NotNull(TextAt(fixture, "13."));
        // Y grows downwards, so a top edge beyond the tenth row's bottom means the player's row
        // lies below it without overlap.
        Assert.True(player.Value.Rect.Y > tenth.Value.Rect.Bottom);
    }

    /// <summary>
    /// The fixture must let interstitials through at once, or the returned advert would be held
    /// back by the quiet start.
    /// </summary>
    private static FullScreenAd Loaded(StandInFixture fixture)
    {
        var ad = new FullScreenAd(StandInSettings.InterstitialUnit);
        ad.Load(AdQuery.Blank());
        fixture.Run(1.1);
        return ad;
    }

    /// <summary>
    /// Builds a clickable button on a canvas of its own, standing for the game beneath the overlay.
    /// The clicks delegate reads the captured counter when called, so it gives the count at that
    /// moment, not at creation.
    /// </summary>
    private static Button GameButton(out Func<int> clicks)
    {
        var canvas = new GameObject("game canvas").AddComponent<Canvas>();
        var box = new GameObject("game button");
        box.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        box.AddComponent<UiLayout>(layout => layout.Size = new Vector2(300f, 200f));
        box.AddComponent<UiImage>();
        var button = box.AddComponent<Button>();
        var count = 0;
        button.Clicked.Add(button, () => count++);
        clicks = () => count;
        return button;
    }

    /// <summary>
    /// Returns the first command whose text matches exactly, or null if there is none. The list
    /// holds what was last drawn, so step a frame after a change before asking.
    /// </summary>
    private static UiDrawCommand? TextAt(StandInFixture fixture, string text)
    {
        foreach (var command in fixture.Host.Engine.Ui.DrawList.Commands)
        {
            if (command.Kind == UiDrawKind.Text && command.Text == text)
            {
                return command;
            }
        }

        return null;
    }

    private static void Back(StandInFixture fixture, bool gamepad)
    {
        var input = fixture.Host.Engine.Input;
        if (gamepad)
        {
            input.SetGamepadButton(GamepadButton.B, true);
            fixture.Host.Step();
            input.SetGamepadButton(GamepadButton.B, false);
        }
        else
        {
            input.SetKey(Key.Escape, true);
            fixture.Host.Step();
            input.SetKey(Key.Escape, false);
        }

        // Lets the engine see the release, so that a second Back counts as a new press.
        fixture.Host.Step();
    }

    /// <summary>
    /// A click is a press and a release at the same point, with a frame stepped after each so that
    /// both are seen.
    /// </summary>
    private static void Click(StandInFixture fixture, Vector2 at)
    {
        fixture.Host.Engine.Ui.SetPointer(at, primaryDown: true);
        fixture.Host.Step();
        fixture.Host.Engine.Ui.SetPointer(at, primaryDown: false);
        fixture.Host.Step();
    }
}
