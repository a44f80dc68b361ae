/*
 * Checks that an exception thrown by one ad listener is logged as an error and does not stop later
 * callbacks from being delivered.
 */
using Tidefin.Engine;
using Tidefin.Platform.Ads.Primary;

namespace Tidefin.Platform.Tests.StandIns;

public sealed class CallbackDeliveryTests
{
    [Fact]
    public void A_listener_that_throws_is_logged_and_later_callbacks_still_arrive()
    {
        using var fixture = new StandInFixture();
        var reel = RewardedReel.Shared;
        var said = new Recorder();
        reel.Loaded += (_, _) => throw new InvalidOperationException("boom in listener");
        reel.Opened += (_, _) => said.Add("Opened");
        reel.Load(AdQuery.Blank(), StandInSettings.RewardedUnit);
        // The load has to finish, and its listener throw, before Show is called below.
        fixture.Run(1.1);

        reel.Show();
        fixture.Run(0.1);

        Assert.Equal(["Opened"], said.Said);
        Assert.Contains(fixture.Log.Entries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("boom in listener", StringComparison.Ordinal));
    }
}
