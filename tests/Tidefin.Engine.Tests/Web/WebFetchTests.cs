/*
 * Exercises WebFetcher against a loopback HTTP server and a temporary content folder, covering
 * successes, refusals, limits and waiting. xUnit builds a new instance for each test case, so the
 * constructor gives each case its own server, folder and fetcher, and Dispose takes them down.
 * Most tests start a request with Get or GetImage, pass it to Finished to wait for completion,
 * then read Error, Text or Texture; a failure is reported through Error and not thrown. The held
 * routes with an answer give it once the server's Gate is released.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Web;

public sealed class WebFetchTests : IDisposable
{
    /// <summary>
    /// The expected error messages in the test data spell out 4096, so they must change together
    /// with it.
    /// </summary>
    private const int BodyLimit = 4096;

    private readonly LoopbackServer _server = new();
    private readonly string _folder = TestFolders.Fresh();
    private readonly WebFetcher _fetcher;

    public WebFetchTests()
    {
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "icons"));
        File.WriteAllBytes(Path.Combine(content, "icons", "a.png"), PngFixture.Solid(2, 2, 200, 100, 50));
        File.WriteAllText(Path.Combine(content, "catalogue.json"), "{\"GameNumber\":1}");
        File.WriteAllBytes(Path.Combine(content, "marked.json"), [0xEF, 0xBB, 0xBF, .. "{\"GameNumber\":1}"u8]);
        // Lies one level above the content folder: the file that escaping addresses aim at, and
        // whose text must not show up in a result.
        File.WriteAllText(Path.Combine(_folder, "outside.txt"), "secret");
        // Two seconds, 4096 bytes and three redirects keep failures quick to reach; the error
        // texts expected below quote all three.
        _fetcher = new WebFetcher(new WebLimits(TimeSpan.FromSeconds(2), BodyLimit, 3), content);

        _server.Route("/text", LoopbackServer.Text(200, "OK", "hello tides ü"));
        _server.Route("/marked-utf16", LoopbackServer.Response(200, "OK", [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes("hello tides ü")]));
        _server.Route("/image.png", LoopbackServer.Response(200, "OK", PngFixture.Solid(3, 2, 10, 20, 30, 40)));
        _server.Route("/truncated.png", LoopbackServer.Response(200, "OK", PngFixture.Truncated()));
        _server.Route("/bad-pixels.png", LoopbackServer.Response(200, "OK", PngFixture.BadPixelData()));
        // One byte over the limit, 4097, with its length declared; the next route sends 12288
        // bytes without one, so there the excess can only be noticed while reading.
        _server.Route("/too-big-declared", LoopbackServer.Response(200, "OK", new byte[BodyLimit + 1]));
        _server.Route("/too-big-streamed", LoopbackServer.Response(200, "OK", new byte[BodyLimit * 3], withLength: false));
        // With no answer to give, this route leaves the fetch to run into its two-second timeout.
        _server.HeldRoute("/hang", null);
        // Each /redirect/n points at n - 1 and /redirect/0 answers with text. Starting at 3 takes
        // exactly three redirects, the limit, while starting at 4 needs a fourth and fails.
        for (var hops = 1; hops <= 4; hops++)
        {
            _server.Route($"/redirect/{hops}", LoopbackServer.Response(302, "Found", [], $"Location: /redirect/{hops - 1}\r\n"));
        }

        _server.Route("/redirect/0", LoopbackServer.Text(200, "OK", "hello tides ü"));
        _server.Route("/redirect-ftp", LoopbackServer.Response(302, "Found", [], "Location: ftp://127.0.0.1/icon.png\r\n"));
        _server.Route("/redirect-file", LoopbackServer.Response(301, "Moved Permanently", [], "Location: file:///etc/passwd\r\n"));
        _server.Route("/redirect-nowhere", LoopbackServer.Response(303, "See Other", []));
        // These only claim their size: 70,000 squared is 4.9 billion, past the range of a 32-bit
        // int, and 5,000 squared is 25 million, still over the 16,777,216 allowed.
        _server.Route("/huge.png", LoopbackServer.Response(200, "OK", PngFixture.Claiming(70_000, 70_000)));
        _server.Route("/wide.png", LoopbackServer.Response(200, "OK", PngFixture.Claiming(5_000, 5_000)));
    }

    public void Dispose()
    {
        _fetcher.Dispose();
        _server.Dispose();
        TestFolders.Remove(_folder);
    }

    /// <summary>
    /// Waits up to ten seconds, well beyond the fetcher's two-second limit, so a timed-out fetch
    /// still finishes here with its Error set. Returning the request lets the caller wrap the call
    /// that starts it.
    /// </summary>
    private static WebRequest Finished(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10)), "the fetch never finished");
        return request;
    }

    /// <summary>
    /// Binds to port 0 so that the system picks a free port, notes it and stops listening.
    /// Connections to the address are then refused, as long as nothing else takes the port in
    /// between.
    /// </summary>
    private static string RefusedBase()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    [Theory]
    [InlineData("/text")]
    [InlineData("/redirect/3")]
    public void A_text_page_arrives_with_an_empty_error_also_through_up_to_three_redirects(string path)
    {
        var request = Finished(_fetcher.Get(_server.Base + path));

        Assert.Equal(string.Empty, request.Error);
        Assert.Equal("hello tides ü", request.Text);
    }

    [Theory]
    [InlineData("{base}/missing", "HTTP 404 Not Found")]
    [InlineData("{refused}/text", "Could not fetch")]
    [InlineData("{base}/hang", "Timed out after 2 s")]
    [InlineData("{base}/too-big-declared", "larger than the limit of 4096 bytes")]
    [InlineData("{base}/too-big-streamed", "larger than the limit of 4096 bytes")]
    [InlineData("{base}/redirect/4", "Too many redirects (more than 3)")]
    [InlineData("{base}/redirect-ftp", "Refused the redirect from {base}/redirect-ftp to ftp://127.0.0.1/icon.png: only http and https addresses are followed")]
    [InlineData("{base}/redirect-file", "Refused the redirect from {base}/redirect-file to file:///etc/passwd: only http and https")]
    [InlineData("{base}/redirect-nowhere", "HTTP 303 See Other from {base}/redirect-nowhere names no address to go on to")]
    [InlineData("{base}/huge.png", "is 70000x70000, larger than 16777216 pixels")]
    [InlineData("{base}/wide.png", "is 5000x5000, larger than 16777216 pixels")]
    [InlineData("{base}/truncated.png", "Could not decode the image")]
    [InlineData("{base}/bad-pixels.png", "Could not decode the image")]
    [InlineData("{base}/text", "is not a PNG or JPEG image")]
    [InlineData("ftp://127.0.0.1/file", "only http, https and file addresses")]
    [InlineData("", "No address was given")]
    public void A_failed_image_fetch_says_what_failed_and_yields_the_placeholder(string address, string expected)
    {
        // Attribute arguments must be constants while the server's address is known only at run
        // time, so the markers in braces are filled in here. RefusedBase runs for every case, even
        // those without {refused}.
        address = address.Replace("{base}", _server.Base, StringComparison.Ordinal)
            .Replace("{refused}", RefusedBase(), StringComparison.Ordinal);
        expected = expected.Replace("{base}", _server.Base, StringComparison.Ordinal);

        var request = Finished(_fetcher.GetImage(address));

        Assert.Contains(expected, request.Error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, request.Text);
        Assert.Equal((8, 8), (request.Width, request.Height));
        Assert.Equal("placeholder", request.Texture.Name);
    }

    [Fact]
    public void A_png_is_decoded_to_rgba_pixels_and_becomes_a_whole_image_sprite_pivoted_at_its_centre()
    {
        var request = Finished(_fetcher.GetImage(_server.Base + "/image.png"));

        Assert.Equal(string.Empty, request.Error);
        Assert.Equal((3, 2), (request.Width, request.Height));
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, request.Texture.Pixels[..4]);
        // At four bytes a pixel the 3x2 image takes 24, so the first and the last four bytes cover
        // both ends.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, request.Texture.Pixels[^4..]);

        var sprite = Sprite.Whole(request.Texture);
        Assert.Equal((0, 0, 3, 2), (sprite.X, sprite.Y, sprite.Width, sprite.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
    }

    [Theory]
    [InlineData("{base}/image.png")]
    [InlineData("file:icons/a.png")]
    public void An_image_body_is_only_decoded_as_a_picture_not_also_as_text(string address)
    {
        var request = Finished(_fetcher.GetImage(address.Replace("{base}", _server.Base, StringComparison.Ordinal)));

        Assert.Equal(string.Empty, request.Error);
        // Confirms that a picture was decoded, since an empty Text alone is also what a failed
        // fetch gives.
        Assert.NotEqual("placeholder", request.Texture.Name);
        Assert.Equal(string.Empty, request.Text);
    }

    [Theory]
    [InlineData("{base}/marked-utf16", "hello tides ü")]
    [InlineData("file:marked.json", "{\"GameNumber\":1}")]
    public void A_byte_order_mark_names_the_texts_encoding_and_is_left_out_of_it(string address, string expected)
    {
        var request = Finished(_fetcher.Get(address.Replace("{base}", _server.Base, StringComparison.Ordinal)));

        Assert.Equal(string.Empty, request.Error);
        Assert.Equal(expected, request.Text);
    }

    [Theory]
    [InlineData("file:catalogue.json", "{\"GameNumber\":1}")]
    [InlineData("file://catalogue.json", "{\"GameNumber\":1}")]
    [InlineData("file:icons/../catalogue.json", "{\"GameNumber\":1}")]
    public void A_file_address_reads_from_the_content_folder(string address, string expected)
    {
        var request = Finished(_fetcher.Get(address));

        Assert.Equal(string.Empty, request.Error);
        Assert.Equal(expected, request.Text);
    }

    [Fact]
    public void A_file_address_can_name_an_image()
    {
        var request = Finished(_fetcher.GetImage("file:icons/a.png"));

        Assert.Equal(string.Empty, request.Error);
        Assert.Equal((2, 2), (request.Width, request.Height));
        Assert.Equal(new byte[] { 200, 100, 50, 255 }, request.Texture.Pixels[..4]);
    }

    /// <summary>
    /// %2E%2E is the percent-encoded form of .., so the containment check must see the decoded
    /// path. An absolute path is refused as well, though the file exists.
    /// </summary>
    [Theory]
    [InlineData("file:../outside.txt", "points outside the content folder")]
    [InlineData("file:icons/../../outside.txt", "points outside the content folder")]
    [InlineData("file:%2E%2E/outside.txt", "points outside the content folder")]
    [InlineData("file:{outside}", "points outside the content folder")]
    [InlineData("file://{outside}", "points outside the content folder")]
    [InlineData("file:nothing.txt", "No file for file:nothing.txt")]
    [InlineData("file:", "names no file")]
    public void A_file_address_that_leaves_the_content_folder_or_names_nothing_is_refused(string address, string expected)
    {
        address = address.Replace("{outside}", Path.Combine(_folder, "outside.txt"), StringComparison.Ordinal);

        var request = Finished(_fetcher.Get(address));

        Assert.Contains(expected, request.Error, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", request.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Frames_keep_stepping_while_a_fetch_waits_for_its_answer()
    {
        _server.HeldRoute("/held", LoopbackServer.Text(200, "OK", "late"));
        using var engine = new EngineFixture();
        var request = _fetcher.Get(_server.Base + "/held");

        // The thirty frames and the release below must fit in the fetcher's two seconds, or the
        // held request would time out.
        engine.Step(30);
        Assert.Equal(30, engine.Engine.Clock.FrameCount);
        Assert.False(request.IsDone);

        _server.Gate.Release();
        Finished(request);
        Assert.Equal("late", request.Text);
    }

    [Fact]
    public void Waiting_for_the_fetcher_to_go_idle_lasts_until_every_request_is_done_failures_included()
    {
        _server.HeldRoute("/held", LoopbackServer.Text(200, "OK", "late"));
        var held = _fetcher.Get(_server.Base + "/held");
        var refused = _fetcher.Get("ftp://127.0.0.1/icon.png");

        // The held request keeps the fetcher busy for the whole 200 ms, well short of its own
        // timeout, while the ftp address is already done because it is refused.
        Assert.False(_fetcher.WaitUntilIdle(TimeSpan.FromMilliseconds(200)));
        Assert.True(refused.IsDone);
        _server.Gate.Release();
        Assert.True(_fetcher.WaitUntilIdle(TimeSpan.FromSeconds(5)));

        // Started counts the refused request too, hence 2.
        Assert.Equal((true, "late", 2L), (held.IsDone, held.Text, _fetcher.Started));
    }

    [Fact]
    public void The_shared_fetcher_uses_the_default_limits_and_the_content_folder_beside_the_executable()
    {
        using var engine = new EngineFixture();
        Assert.Equal(WebLimits.Default, WebFetcher.Shared.Limits);
        Assert.Equal((TimeSpan.FromSeconds(15), 8L * 1024 * 1024, 3), (WebLimits.Default.Timeout, WebLimits.Default.MaxBodyBytes, WebLimits.Default.MaxRedirects));
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), WebFetcher.Shared.ContentFolder);
    }
}
