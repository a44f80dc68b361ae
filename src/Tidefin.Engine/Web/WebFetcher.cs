/*
 * Hands back a WebRequest at once and does the work in a pool task that ends by finishing that
 * request. Start counts the request and launches RunAsync, which takes the bytes from
 * ReadBodyAsync and turns them into text or a texture. File addresses go to the content folder and
 * web addresses through a redirect loop; both paths end in ReadLimitedAsync, which holds the body
 * to its limit. The reading methods report failure by throwing, and RunAsync maps what they throw
 * to error text. Concurrent requests share one client and two counters, which are changed through
 * Interlocked.
 */
using System.Net;
using System.Text;

namespace Tidefin.Engine;

/// <summary>
/// Fetches http, https and content-folder file addresses on the thread pool, within <see cref="WebLimits"/>.
/// Failures never throw: they finish the request with an error text.
/// </summary>
public sealed class WebFetcher : IDisposable
{
    private readonly HttpClient _client;
    /// <summary>
    /// Goes up on the caller's thread in Start and down in RunAsync's finally block, so zero means
    /// every started request has been finished.
    /// </summary>
    private int _inFlight;
    private long _started;

    public WebFetcher(WebLimits limits, string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        Limits = limits;
        ContentFolder = contentFolder;
        // Redirects are followed here rather than by the handler, so that a refused one can say why.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The client's own timeout is switched off so that the deadline in RunAsync is the only
        // clock; otherwise the client's default would cut short any longer limit.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The running engine's fetcher: default limits, the "content" folder beside the executable; disposed with the run.</summary>
    public static WebFetcher Shared => GameEngine.Current.RunServices.Get(static _ =>
        new WebFetcher(WebLimits.Default, Path.Combine(AppContext.BaseDirectory, "content")));

    public WebLimits Limits { get; }

    public string ContentFolder { get; }

    /// <summary>Requests started so far; a change between two looks means work began in between.</summary>
    public long Started => Interlocked.Read(ref _started);

    public WebRequest Get(string address) => Start(address, decodeImage: false);

    public WebRequest GetImage(string address) => Start(address, decodeImage: true);

    /// <summary>Waits until no request is in flight; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => IsIdle || SpinWait.SpinUntil(() => IsIdle, timeout);

    // Looked at first, so an idle fetcher is waited for every frame without allocating.
    private bool IsIdle => Volatile.Read(ref _inFlight) == 0;

    public void Dispose() => _client.Dispose();

    private WebRequest Start(string address, bool decodeImage)
    {
        // A null address becomes an empty one, which ReadBodyAsync refuses, so the caller sees an
        // error on the request instead of an exception here.
        var request = new WebRequest(address ?? string.Empty);
        Interlocked.Increment(ref _started);
        // Counted before the task is queued: if the task did this itself, a WaitUntilIdle right
        // after Get could still see zero and return too early.
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(() => RunAsync(request, decodeImage));
        return request;
    }

    private async Task RunAsync(WebRequest request, bool decodeImage)
    {
        var address = request.Address;
        // One deadline spans every redirect hop and the reading of the body. It starts when the
        // pool runs the task, not when Get is called, and it does not interrupt decoding, which
        // takes no token.
        using var deadline = new CancellationTokenSource(Limits.Timeout);
        try
        {
            var body = await ReadBodyAsync(address, deadline.Token).ConfigureAwait(false);
            if (decodeImage)
            {
                // Decoding runs before Finish is entered, so a bad image lands in the catch below
                // with the request still unfinished.
                request.Finish(string.Empty, string.Empty, ImageDecoder.Decode(body, address));
            }
            else
            {
                request.Finish(string.Empty, MarkedText.Decode(body), null);
            }
        }
        catch (WebFetchException error)
        {
            request.Finish(error.Message, string.Empty, null);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // Reached only when the deadline has passed; a cancellation from elsewhere falls
            // through to the general catch. The format drops trailing zeros, so the default limit
            // reads "15 s".
            request.Finish($"Timed out after {Limits.Timeout.TotalSeconds:0.###} s fetching {address}", string.Empty, null);
        }
        catch (HttpRequestException error)
        {
            request.Finish($"Could not fetch {address}: {error.Message}", string.Empty, null);
        }
        catch (Exception error)
        {
            // Nothing awaits this task, so an exception that escaped would go unseen and the
            // request would never become done.
            request.Finish($"Fetching {address} failed: {error.Message}", string.Empty, null);
        }
        finally
        {
            // After the finish, so a request seen as no longer in flight is also seen done.
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private async Task<byte[]> ReadBodyAsync(string address, CancellationToken token)
    {
        if (address.Length == 0)
        {
            throw new WebFetchException("No address was given to fetch.");
        }

        if (address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            return await ReadFileAsync(address, token).ConfigureAwait(false);
        }

        // Uri gives the scheme in lower case, so an address typed with "HTTP:" passes this plain
        // comparison.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new WebFetchException($"Cannot fetch {address}: only http, https and file addresses are fetched.");
        }

        for (var redirects = 0; ; redirects++)
        {
            // Returns once the headers are in; by default the client would buffer the whole body
            // before its size could be checked.
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if ((int)response.StatusCode is >= 300 and < 400)
            {
                // With a limit of 3, redirects 0, 1 and 2 are followed and a fourth redirect
                // response throws, so at most four GETs are sent.
                if (redirects == Limits.MaxRedirects)
                {
                    throw new WebFetchException($"Too many redirects (more than {Limits.MaxRedirects}) fetching {address}");
                }

                uri = RedirectTarget(uri, response, address);
                continue;
            }

            return await ReadResponseAsync(response, address, token).ConfigureAwait(false);
        }
    }

    /// <summary>Where a redirect leads; only to http or https, and never from https down to http.</summary>
    private static Uri RedirectTarget(Uri from, HttpResponseMessage response, string address)
    {
        var location = response.Headers.Location
            ?? throw new WebFetchException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase} from {from} names no address to go on to, fetching {address}");
        // A relative location is resolved against the hop that sent it, not the first address: "c"
        // from "/a/b" leads to "/a/c".
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps)
        {
            throw new WebFetchException($"Refused the redirect from {from} to {target}: only http and https addresses are followed, fetching {address}");
        }

        if (from.Scheme == Uri.UriSchemeHttps && target.Scheme == Uri.UriSchemeHttp)
        {
            throw new WebFetchException($"Refused the redirect from {from} to {target}: it leaves https for plain http, fetching {address}");
        }

        return target;
    }

    private async Task<byte[]> ReadResponseAsync(HttpResponseMessage response, string address, CancellationToken token)
    {
        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
        {
            throw new WebFetchException($"HTTP {status} {response.ReasonPhrase} from {address}");
        }

        // An early refusal only. A missing length is null and compares false, so such a body goes
        // on to be counted in ReadLimitedAsync.
        if (response.Content.Headers.ContentLength > Limits.MaxBodyBytes)
        {
            throw TooLarge(address);
        }

        var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            return await ReadLimitedAsync(stream, address, token).ConfigureAwait(false);
        }
    }

    private async Task<byte[]> ReadFileAsync(string address, CancellationToken token)
    {
        var path = ContentPath.Resolve(address, ContentFolder);
        // Also false for a directory. The message names the address asked for, not the resolved
        // path.
        if (!File.Exists(path))
        {
            throw new WebFetchException($"No file for {address} in the content folder.");
        }

        var stream = File.OpenRead(path);
        await using (stream.ConfigureAwait(false))
        {
            return await ReadLimitedAsync(stream, address, token).ConfigureAwait(false);
        }
    }

    private async Task<byte[]> ReadLimitedAsync(Stream stream, string address, CancellationToken token)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so the buffer never holds more than the limit; a body of
            // exactly that size passes. Web bodies are counted after decompression.
            if (body.Length + read > Limits.MaxBodyBytes)
            {
                throw TooLarge(address);
            }

            body.Write(buffer, 0, read);
        }

        return body.ToArray();
    }

    private WebFetchException TooLarge(string address) =>
        new($"The body of {address} is larger than the limit of {Limits.MaxBodyBytes} bytes.");
}
