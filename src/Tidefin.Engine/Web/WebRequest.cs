namespace Tidefin.Engine;

/// <summary>
/// One GET under way or finished. The work runs on the thread pool; the game polls <see cref="IsDone"/>
/// once a frame and then reads the error text, the body as text or the decoded image.
/// </summary>
public sealed class WebRequest
{
    private volatile bool _isDone;
    private Texture? _texture;
    private Texture? _placeholder;

    internal WebRequest(string address) => Address = address;

    public string Address { get; }

    public bool IsDone => _isDone;

    /// <summary>What failed, or empty when the fetch succeeded.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>The body as UTF-8 text; empty until done, after a failure, and for an image fetch.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>
    /// The decoded image of an image fetch; a small placeholder until then and after any failure. What a finished
    /// request shows is decided once, when it finishes, so reading it meanwhile never changes the outcome.
    /// </summary>
    public Texture Texture => _isDone ? _texture! : Placeholder;

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    private Texture Placeholder => LazyInitializer.EnsureInitialized(ref _placeholder, PlaceholderImage.Create);

    /// <summary>Starts a GET through the game's shared fetcher.</summary>
    public static WebRequest Get(string address) => WebFetcher.Shared.Get(address);

    /// <summary>Starts a GET whose body is decoded as a PNG or JPEG image.</summary>
    public static WebRequest GetImage(string address) => WebFetcher.Shared.GetImage(address);

    internal void Finish(string error, string text, Texture? texture)
    {
        Error = error;
        Text = text;
        _texture = texture ?? Placeholder;
        _isDone = true;
    }
}
