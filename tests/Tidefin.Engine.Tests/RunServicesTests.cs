/*
 * Checks that state made or changed during one engine run does not reach the next. A run lasts as
 * long as its EngineFixture, so the tests dispose one fixture before they make another and compare
 * what the two offer. Services come from RunServices, while the opener, the last address, the
 * clipboard and the shared fetcher are reached through static members.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

/// <summary>What one engine run sets up belongs to that run: the next run starts from the defaults.</summary>
public sealed class RunServicesTests
{
    private sealed class Held : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class Ignoring : IAddressOpener
    {
        public void Open(string address)
        {
        }
    }

    [Fact]
    public void A_service_is_made_once_per_run_disposed_when_the_run_ends_and_made_anew_in_the_next()
    {
        Held first;
        using (var run = new EngineFixture())
        {
            first = run.Engine.RunServices.Get(static _ => new Held());
            // This is a different factory for the same type, yet the first instance comes back.
            Assert.Same(first, run.Engine.RunServices.Get(static _ => new Held()));
            Assert.False(first.Disposed);
        }

        Assert.True(first.Disposed);
        using var next = new EngineFixture();
        Assert.NotSame(first, next.Engine.RunServices.Get(static _ => new Held()));
    }

    /// <summary>
    /// A row holds a label for messages, an action that changes the static state, and a test for
    /// the fresh state. A new run is expected to start with a RecordingAddressOpener and with empty
    /// texts.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> LeftByARun => new()
    {
        { "an opener", () => GameApp.Opener = new Ignoring(), () => GameApp.Opener is RecordingAddressOpener },
        { "an address asked for", () => GameApp.OpenAddress("https://example.com"), () => GameApp.LastAddressAsked.Length == 0 },
        { "clipboard text", () => GameApp.Clipboard.Text = "copied", () => GameApp.Clipboard.Text.Length == 0 },
    };

    [Theory]
    [MemberData(nameof(LeftByARun))]
    public void What_a_run_leaves_in_the_application_front_is_gone_in_the_next_run(string what, Action leave, Func<bool> isFresh)
    {
        WebFetcher fetcher;
        using (new EngineFixture())
        {
            leave();
            fetcher = WebFetcher.Shared;
            // Guards the test itself: if the action changed nothing, the check in the next run
            // would pass without proving anything.
            Assert.False(isFresh(), $"Leaving {what} changed nothing.");
        }

        using var next = new EngineFixture();
        Assert.True(isFresh(), $"{what} reached the next run.");
        Assert.NotSame(fetcher, WebFetcher.Shared);
    }
}
