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

    public WebFetcher(WebLimits limits, string contentFolder)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentException.ThrowIfNullOrEmpty(contentFolder);
        Limits = limits;
        ContentFolder = contentFolder;
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = limits.MaxRedirects > 0,
            MaxAutomaticRedirections = Math.Max(1, limits.MaxRedirects),
            AutomaticDecompression = DecompressionMethods.All,
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The running engine's fetcher: default limits, the "content" folder beside the executable; disposed with the run.</summary>
    public static WebFetcher Shared => GameEngine.Current.RunServices.Get(static _ =>
        new WebFetcher(WebLimits.Default, Path.Combine(AppContext.BaseDirectory, "content")));

    public WebLimits Limits { get; }

    public string ContentFolder { get; }

    public WebRequest Get(string address) => Start(address, decodeImage: false);

    public WebRequest GetImage(string address) => Start(address, decodeImage: true);

    public void Dispose() => _client.Dispose();

    private WebRequest Start(string address, bool decodeImage)
    {
        var request = new WebRequest(address ?? string.Empty);
        _ = Task.Run(() => RunAsync(request, decodeImage));
        return request;
    }

    private async Task RunAsync(WebRequest request, bool decodeImage)
    {
        var address = request.Address;
        using var deadline = new CancellationTokenSource(Limits.Timeout);
        try
        {
            var body = await ReadBodyAsync(address, deadline.Token).ConfigureAwait(false);
            var texture = decodeImage ? ImageDecoder.Decode(body, address) : null;
            request.Finish(string.Empty, Encoding.UTF8.GetString(body), texture);
        }
        catch (WebFetchException error)
        {
            request.Finish(error.Message, string.Empty, null);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            request.Finish($"Timed out after {Limits.Timeout.TotalSeconds:0.###} s fetching {address}", string.Empty, null);
        }
        catch (HttpRequestException error)
        {
            request.Finish($"Could not fetch {address}: {error.Message}", string.Empty, null);
        }
        catch (Exception error)
        {
            request.Finish($"Fetching {address} failed: {error.Message}", string.Empty, null);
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

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new WebFetchException($"Cannot fetch {address}: only http, https and file addresses are fetched.");
        }

        using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        if (status is >= 300 and < 400)
        {
            throw new WebFetchException($"Too many redirects (more than {Limits.MaxRedirects}) fetching {address}");
        }

        if (!response.IsSuccessStatusCode)
        {
            throw new WebFetchException($"HTTP {status} {response.ReasonPhrase} from {address}");
        }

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
