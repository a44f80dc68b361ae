/*
 * Checks that a share handler set on the static PhoneBridge during one engine run is gone once the
 * next has started.
 */
using Tidefin.Platform.Phone;

namespace Tidefin.Platform.Tests;

public sealed class ShareHandlerRunTests
{
    [Fact]
    public void A_share_handler_set_in_one_run_is_not_there_in_the_next()
    {
        var shared = new List<string>();
        using (new EngineFixture())
        {
            PhoneBridge.ShareHandler = shared.Add;
        }

        using var next = new EngineFixture();

        Assert.Null(PhoneBridge.ShareHandler);
    }
}
