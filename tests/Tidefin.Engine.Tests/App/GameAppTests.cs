using Tidefin.Engine;

namespace Tidefin.Engine.Tests.App;

public sealed class GameAppTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine fixture exists by the time
    /// the opener is set.
    /// </summary>
    private readonly EngineFixture _fixture = new();
    private readonly RecordingAddressOpener _opener = new();

    public GameAppTests() => GameApp.Opener = _opener;

    public void Dispose() => _fixture.Dispose();

    private sealed class FailingOpener : IAddressOpener
    {
        public void Open(string address) => throw new InvalidOperationException("no opener on this machine");
    }

    private sealed class QuitRecorder : Behaviour
    {
        /// <summary>
        /// Static, so the count can still be read after the component is destroyed; the test sets
        /// it to zero first because it outlives a single test.
        /// </summary>
        public static int QuitMoments { get; set; }

        protected override void OnApplicationQuit() => QuitMoments++;
    }

    /// <summary>
    /// The scheme may be in capitals, and the text must arrive exactly as given. Letters beyond
    /// ASCII pass in a web address, while the app schemes carry such text as percent escapes, as in
    /// "Tidefin%20Games".
    /// </summary>
    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.game")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Page")]
    [InlineData("fb://page/123456")]
    [InlineData("twitter://user?user_id=42")]
    [InlineData("twitter://user?screen_name=tide_fin&lang=en#top")]
    [InlineData("fb://page/Tidefin%20Games")]
    [InlineData("https://example.com/caf\u00e9/\U0001F41F")]
    public void Web_and_social_app_addresses_go_to_the_opener_unchanged(string address)
    {
        GameApp.OpenAddress(address);

        Assert.Equal([address], _opener.Opened);
        Assert.Equal(address, GameApp.LastAddressAsked);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("relative/path/page.html")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("-e")]
    [InlineData("--help https://example.com")]
    [InlineData("https://")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\nsecond")]
    [InlineData("fb:")]
    [InlineData("https://example.com/\u202Egnp.exe")]
    [InlineData("https://exam\u200Bple.com/")]
    [InlineData("https://example.com/a\u2066b")]
    [InlineData("https://example.com/\uFEFF")]
    [InlineData("https://good.example@127.0.0.1/x")]
    [InlineData("http://user:secret@example.com/")]
    [InlineData("fb://page/\u200D123")]
    [InlineData("fb://page/123\"onclick")]
    [InlineData("twitter://user?screen_name=<script>")]
    [InlineData("twitter:\\\\server\\share")]
    [InlineData("fb://page/%zz")]
    [InlineData("fb://page/12%")]
    [InlineData("fb://page/caf\u00e9")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Every_other_address_is_refused_with_a_warning_and_never_reaches_the_opener(string? address)
    {
        GameApp.OpenAddress(address);

        Assert.Empty(_opener.Opened);
        // A refused address is still remembered, with null stored as an empty string.
        Assert.Equal(address ?? string.Empty, GameApp.LastAddressAsked);
        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void An_address_with_half_of_a_character_pair_is_refused()
    {
        // Test data passes through a text form that mends lone surrogates, so this case is written here.
        GameApp.OpenAddress("https://example.com/\uD800");
        GameApp.OpenAddress("fb://page/\uDC00");

        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void A_failing_opener_is_logged_as_an_error_the_address_copied_and_the_failure_raised_and_the_game_goes_on()
    {
        GameApp.Opener = new FailingOpener();
        var raised = 0;
        var listener = new GameObject("listener").AddComponent<QuitRecorder>();
        GameApp.AddressNotOpened.Add(listener, () => raised++);
        GameApp.Clipboard.Text = "before";

        GameApp.OpenAddress("https://example.com");
        _fixture.Step();
        GameApp.OpenAddress("file:///etc/passwd");

        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text == "Could not open https://example.com: no opener on this machine");
        Assert.Equal(("https://example.com", 1), (GameApp.Clipboard.Text, raised));
    }

    [Fact]
    public void Quitting_finishes_the_frame_then_runs_quit_moments_destroys_objects_and_writes_the_settings()
    {
        QuitRecorder.QuitMoments = 0;
        var item = new GameObject("quitter");
        item.AddComponent<QuitRecorder>();
        Settings.SetInt("Score", 12);

        GameApp.Quit();
        // Quit only files a request; shutdown happens in the step that follows, so code after the
        // call still runs in a live engine.
        Assert.False(_fixture.Engine.HasShutDown);
        _fixture.Step();

        Assert.True(_fixture.Engine.HasShutDown);
        Assert.Equal(1, QuitRecorder.QuitMoments);
        Assert.False(EngineObject.Exists(item));
        // Loads the settings anew from their path, which proves that the score was written out and
        // not just held in memory.
        Assert.Equal(12, StoredSettings.Load(_fixture.Engine.Options.SettingsPath).GetInt("Score"));
    }
}
