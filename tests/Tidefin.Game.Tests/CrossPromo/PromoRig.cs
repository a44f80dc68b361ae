using CorvaneCrossPromotion;

namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>
/// A headless engine, a loopback server for catalogue documents and pictures, and the cross-promotion components
/// built as the splash builds them: the banner manager with its own banner image on a canvas of its own, the house
/// advert with its hidden canvas and its picture at scale 0. Addresses opened are recorded; the engine's start-up lines
/// are left out of the log.
/// </summary>
internal sealed class PromoRig : IDisposable
{
    private readonly GameFixture _fixture = new();

    public PromoRig()
    {
        ContentFolder = Path.Combine(_fixture.DataFolder, "content");
        Directory.CreateDirectory(ContentFolder);
        _fixture.Engine.RunServices.Get(_ => new WebFetcher(WebLimits.Default, ContentFolder));
        GameApp.Opener = Opener;
        _fixture.Step();
        _fixture.Log.Clear();
    }

    public LoopbackServer Server { get; } = new();

    public string ContentFolder { get; }

    public RecordingAddressOpener Opener { get; } = new();

    public GameFixture Fixture => _fixture;

    public MemoryLogSink Log => _fixture.Log;

    public IReadOnlyList<string> Lines(LogLevel level) => _fixture.Lines(level);

    public string Address(string path) => Server.Base + path;

    public void Serve(string path, string document) => Server.Route(path, LoopbackServer.Text(200, "OK", document));

    public void ServePicture(string path, byte[] picture) => Server.Route(path, LoopbackServer.Response(200, "OK", picture));

    public BannerManager Banner(string catalogueAddress, string name = "BannerManager")
    {
        var holder = new GameObject(name);
        var canvas = new GameObject("Banner canvas");
        canvas.Transform.SetParent(holder.Transform);
        canvas.AddComponent<Canvas>();
        var image = new GameObject("Banner");
        image.Transform.SetParent(canvas.Transform);
        var bannerImage = image.AddComponent<UiImage>(widget => widget.Enabled = false);
        return holder.AddComponent<BannerManager>(manager =>
        {
            manager.BannerJsonFecthAddress = catalogueAddress;
            manager.BannerImage = bannerImage;
        });
    }

    public RemoteAdFetch HouseAdvert(string catalogueAddress, string name = "RemoteAdFetch")
    {
        var holder = new GameObject(name);
        var canvasObject = new GameObject("House advert canvas");
        canvasObject.Transform.SetParent(holder.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        var picture = new GameObject("Picture");
        picture.Transform.SetParent(canvasObject.Transform);
        picture.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var image = picture.AddComponent<UiImage>();
        return holder.AddComponent<RemoteAdFetch>(advert =>
        {
            advert.AdCanvas = canvas;
            advert.ImageUnit = image;
            advert.JsonFecthAddress = catalogueAddress;
        });
    }

    public Canvas OtherCanvas(int sortingOrder) =>
        new GameObject($"Screen canvas {sortingOrder}").AddComponent<Canvas>(canvas => canvas.SortingOrder = sortingOrder);

    public void Step(int frames = 1) => _fixture.Step(frames);

    public void RunUntil(Func<bool> condition, string what) => _fixture.StepUntil(condition, what);

    /// <summary>Steps frames for a while of real time, long enough for a request that was wrongly started to reach the server.</summary>
    public void RunAWhile()
    {
        var until = DateTime.UtcNow.AddSeconds(0.5);
        _fixture.StepUntil(() => DateTime.UtcNow >= until, "half a second has passed");
    }

    /// <summary>Runs until the line has been logged the given number of times.</summary>
    public void RunUntilLogged(string line, int times = 1) =>
        RunUntil(() => Log.CountOf(line) >= times, $"\"{line}\" has been logged {times} time(s)");

    public void Dispose()
    {
        _fixture.Dispose();
        Server.Dispose();
    }
}
