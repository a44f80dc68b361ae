using System.Collections;
using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>
/// Fetches the promotion catalogue once a run, chooses a game by its rule and downloads that game's icon into
/// the banner's image, which the screens' banner loaders show. The first one made is kept across loads.
/// </summary>
public sealed class BannerManager : Behaviour
{
    public static BannerManager Instance = null!;

    public string BannerJsonFecthAddress = string.Empty;
    public AllGameData Data = new();
    public bool BannerReadyToDisplay;
    public GameData? currentBanner;
    public UiImage BannerImage = null!;
    private string ImageUrlToFetch = string.Empty;

    /// <summary>Chooses a game again and starts downloading its icon; a choice of none changes nothing.</summary>
    public void ProcessData()
    {
        var chosen = PromotionCatalogue.Choose(Data);
        if (chosen is null)
        {
            return;
        }

        currentBanner = chosen;
        ImageUrlToFetch = chosen.GameIconLink;
        StartRoutine(DownloadIcon());
    }

    protected override void OnCreated()
    {
        Log.Info("Awake Calls :" + GameObject.Name);
        if (Exists(Instance))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        KeepAcrossLoads(GameObject);
    }

    protected override void OnFirstFrame()
    {
        // A duplicate goes only at the end of its first frame; it must not fetch meanwhile.
        if (Instance == this)
        {
            StartRoutine(FetchCatalogue());
        }
    }

    private IEnumerator FetchCatalogue()
    {
        var fetch = WebRequest.Get(BannerJsonFecthAddress);
        while (!fetch.IsDone)
        {
            yield return null;
        }

        if (fetch.Error.Length > 0)
        {
            Log.Warning("Got Errors + Fecthing Failed");
            Log.Warning(fetch.Error);
            yield break;
        }

        Log.Info(fetch.Text);
        if (PromotionCatalogue.Read(fetch.Text) is { } catalogue)
        {
            Data = catalogue;
            ProcessData();
        }
    }

    private IEnumerator DownloadIcon()
    {
        if (string.IsNullOrEmpty(ImageUrlToFetch))
        {
            yield break;
        }

        var download = WebRequest.GetImage(ImageUrlToFetch);
        while (!download.IsDone)
        {
            yield return null;
        }

        BannerImage.Sprite = PromotionCatalogue.Picture(download);
        BannerReadyToDisplay = true;
        Log.Info("loop Terminated");
    }
}
